namespace CorridorClash.Services.Platform;

/// <summary>
/// The rules for the store page setting. The address is handed to the desktop's URL opener, so it must be a
/// plain https address: nothing a program could take for an option, a second argument or a different scheme.
/// </summary>
public static class StorePageAddress
{
    /// <summary>The address checked, or an exception saying which rule it breaks.</summary>
    /// <exception cref="ArgumentException">The address is not a plain https address.</exception>
    public static Uri Check(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        var broken = BrokenRule(address);
        if (broken is not null)
        {
            throw new ArgumentException($"The store page address is not usable: {broken}.", nameof(address));
        }

        return new Uri(address, UriKind.Absolute);
    }

    private static string? BrokenRule(string address)
    {
        if (address.Length == 0)
        {
            return "it is empty";
        }

        foreach (var c in address)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c))
            {
                return "it contains a space or a control character";
            }

            if (c is '"' or '\'' or '`' or '\\')
            {
                return "it contains a quote or a backslash";
            }
        }

        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            return "it is not an absolute address";
        }

        if (uri.Scheme != Uri.UriSchemeHttps)
        {
            return "it does not start with https://";
        }

        if (uri.Host.Length == 0)
        {
            return "it names no host";
        }

        return uri.UserInfo.Length > 0 ? "it carries a user name or password" : null;
    }
}

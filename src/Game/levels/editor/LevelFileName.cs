using System.Globalization;

namespace CorridorClash.Game.Levels.Editor;

/// <summary>
/// The names a designer may save a level under: a plain file name, directly inside the editor's levels folder.
/// Anything that could reach another folder, hide the file or fail on a common file system is refused with a
/// reason, never "repaired" into something else.
/// </summary>
public static class LevelFileName
{
    /// <summary>Added to a name that does not end in it already.</summary>
    public const string Extension = ".json";

    /// <summary>Characters a name may have, as typed (before the extension is added).</summary>
    public const int MaxLength = 64;

    /// <summary>
    /// Why <paramref name="name"/> cannot be saved under, or null when it can; then <paramref name="fileName"/>
    /// is the name with ".json" added when it was missing (and empty otherwise).
    /// </summary>
    public static string? Problem(string? name, out string fileName)
    {
        fileName = "";
        var why = Refusal(name);
        if (why is not null)
        {
            return why;
        }

        fileName = name!.EndsWith(Extension, StringComparison.OrdinalIgnoreCase) ? name : name + Extension;
        return null;
    }

    private static string? Refusal(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            return "the file name is empty";
        }

        if (name.Length > MaxLength)
        {
            return $"the file name is longer than {MaxLength} characters";
        }

        if (Path.IsPathRooted(name) || name.Contains(':'))
        {
            return "the file name is an absolute path or names a drive";
        }

        if (name.Contains('/') || name.Contains('\\'))
        {
            return "the file name contains a folder separator";
        }

        if (name.Contains(".."))
        {
            return "the file name contains \"..\"";
        }

        if (name.Any(c => char.IsControl(c) || Array.IndexOf(Path.GetInvalidFileNameChars(), c) >= 0))
        {
            return "the file name contains a character a file name cannot hold";
        }

        if (HiddenCharacter(name) is { } hidden)
        {
            return $"the file name contains the invisible character U+{hidden:X4}, which can make it read as another name";
        }

        if (name[0] == '.' || name[0] == ' ' || name[^1] == ' ' || name[^1] == '.')
        {
            return "the file name starts or ends with a dot or a space";
        }

        if (name.Equals(Extension, StringComparison.OrdinalIgnoreCase))
        {
            return "the file name is only the extension";
        }

        return null;
    }

    /// <summary>
    /// The first character that shows as nothing, or as something else, in a list of files: a format character (a
    /// right-to-left override shows the rest of the name backwards, so one file passes for another), a line or
    /// paragraph separator, a space other than the plain one, or half of a surrogate pair without its other half.
    /// </summary>
    private static int? HiddenCharacter(string name)
    {
        for (var i = 0; i < name.Length; i++)
        {
            var c = name[i];
            if (char.IsHighSurrogate(c) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1]))
            {
                var category = CharUnicodeInfo.GetUnicodeCategory(name, i);
                if (category == UnicodeCategory.Format)
                {
                    return char.ConvertToUtf32(c, name[i + 1]);
                }

                i++;
                continue;
            }

            if (char.IsSurrogate(c))
            {
                return c;
            }

            var kind = CharUnicodeInfo.GetUnicodeCategory(c);
            if (kind is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
                || (kind == UnicodeCategory.SpaceSeparator && c != ' '))
            {
                return c;
            }
        }

        return null;
    }
}

namespace CorridorClash.Game.Levels.Checking;

/// <summary>
/// A map id names a file inside the map folder and nothing else: letters, digits, '_' and '-', with a dot
/// allowed only inside the name, so no id can climb out of the folder or point at an absolute path.
/// </summary>
public static class MapFileName
{
    public const int MaxLength = 64;

    public static bool IsPlain(string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > MaxLength || id[0] == '.' || id[^1] == '.')
        {
            return false;
        }

        foreach (var c in id)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.'))
            {
                return false;
            }
        }

        return !id.Contains("..", StringComparison.Ordinal);
    }
}

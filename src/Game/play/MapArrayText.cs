using System.Globalization;
using System.Text;
using CorridorClash.Game.Levels;

namespace CorridorClash.Game.Play;

/// <summary>A grid as text for the log: one line per row from row 0, each value followed by a tab, each line by a newline.</summary>
public static class MapArrayText
{
    public static string Format(MapArray map)
    {
        ArgumentNullException.ThrowIfNull(map);
        var text = new StringBuilder();
        for (var y = 0; y < map.YLen; y++)
        {
            for (var x = 0; x < map.XLen; x++)
            {
                text.Append(map[x, y].ToString(CultureInfo.InvariantCulture)).Append('\t');
            }

            text.Append('\n');
        }

        return text.ToString();
    }
}

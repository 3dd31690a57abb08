using System.Globalization;
using System.Numerics;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Engine.Rendering;

/// <summary>
/// A line of text pinned to a point above its object and drawn flat on the screen, centred on that point,
/// after the 3-D scene and before the interface: it always faces the viewer whatever the object's rotation.
/// Sizes are in the interface's reference units, so labels scale with the window as the interface does.
/// </summary>
public sealed class WorldLabel : Component
{
    private string _text = "";
    private int _number;
    private bool _showsNumber;

    /// <summary>The text; null reads back as empty. Bumps <see cref="Version"/> only when it changes.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(_text, value, StringComparison.Ordinal))
            {
                return;
            }

            _text = value;
            _showsNumber = false;
            Version++;
        }
    }

    /// <summary>Counts changes of <see cref="Text"/>, so the host re-encodes and re-measures only then.</summary>
    public int Version { get; private set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Height of the glyphs in reference pixels.</summary>
    public float FontSize { get; set; } = 40f;

    /// <summary>Where the text's centre sits, from the object's world position, in world units.</summary>
    public Vector3 Offset { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Thickness of the outline in reference pixels; 0 draws none.</summary>
    public float OutlineWidth { get; set; } = 3f;

    /// <summary>The world point the text is centred on.</summary>
    public Vector3 Anchor => Transform.Position + Offset;

    /// <summary>Shows <paramref name="value"/> in decimal, building the text only when the number changes.</summary>
    public void SetNumber(int value)
    {
        if (_showsNumber && value == _number)
        {
            return;
        }

        Text = value.ToString(CultureInfo.InvariantCulture);
        _number = value;
        _showsNumber = true;
    }
}

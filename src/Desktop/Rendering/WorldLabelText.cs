using System.Text;
using CorridorClash.Engine.Rendering;
using CorridorClash.Game.Play;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// What the label layout keeps for one world label between frames: its text encoded for raylib and measured
/// (until the text changes), the cue beside it, and the place the declutter gave it last frame.
/// </summary>
internal sealed class WorldLabelText
{
    private int _version = -1;
    private bool _cueLooked;

    /// <summary>The text as zero-terminated UTF-8.</summary>
    public byte[] Bytes { get; private set; } = [0];

    /// <summary>Width of the text at a font size of one pixel; it grows in proportion to the size.</summary>
    public float UnitWidth { get; private set; }

    /// <summary>The declutter's place for the label last frame; -1 before its first.</summary>
    public int Choice { get; set; } = -1;

    /// <summary>How the label is drawn; plain when no cue sits beside it.</summary>
    public PowerLabelKind KindOf(WorldLabel label)
    {
        if (!_cueLooked)
        {
            _cueLooked = true;
            Cue = label.GetComponent<PowerLabelCue>();
        }

        return Cue?.Kind ?? PowerLabelKind.Plain;
    }

    /// <summary>The cue beside the label, once <see cref="KindOf"/> has looked.</summary>
    public PowerLabelCue? Cue { get; private set; }

    /// <summary>Re-encodes and re-measures when the label changed since last time.</summary>
    public void Refresh(WorldLabel label, ILabelTextMeasurer measurer)
    {
        if (label.Version == _version)
        {
            return;
        }

        _version = label.Version;
        var text = label.Text;
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        Bytes = bytes;
        UnitWidth = measurer.UnitWidth(text);
    }
}

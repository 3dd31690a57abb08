using System.Numerics;
using System.Runtime.CompilerServices;
using CorridorClash.Desktop.Layout;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Play;

namespace CorridorClash.Desktop.Rendering;

/// <summary>
/// Works out where every world label goes on the screen, without drawing (so a test can run it on a headless
/// world with the window's projection). Power labels (the player's and the enemies') get a box sized for the
/// board and are kept apart by a <see cref="LabelDeclutter"/>, the player's placed first and the enemies' in the
/// scene's order, which stays the same from frame to frame. Other labels stay centred on their anchors, far ones
/// first; the "+N" pop-ups rise above their anchors. It keeps its lists, so a steady scene allocates nothing.
/// </summary>
internal sealed class WorldLabelLayout
{
    /// <summary>Pop-up text height against the power labels' text.</summary>
    public const float GainScale = 1.25f;

    /// <summary>How far a pop-up rises over its life, in its own text heights.</summary>
    public const float GainRise = 2.2f;

    private static readonly LabelDepthOrder ByDistance = new();

    private readonly ILabelTextMeasurer _measurer;
    private readonly LabelDeclutter _declutter = new();
    private readonly List<WorldLabel> _found = new();
    private readonly List<(float Distance, WorldLabel Label)> _plainOrder = new();
    private readonly ConditionalWeakTable<WorldLabel, WorldLabelText> _texts = new();
    private readonly List<LaidOutLabel> _badges = new();
    private readonly List<LaidOutLabel> _plain = new();
    private readonly List<LaidOutLabel> _gains = new();
    private readonly List<(WorldLabel Label, WorldLabelText Text, Vector2 Anchor, float Distance)> _power = new();
    private LabelSpot[] _spots = new LabelSpot[32];

    public WorldLabelLayout(ILabelTextMeasurer measurer)
    {
        _measurer = measurer;
    }

    /// <summary>The player's and the enemies' labels, never overlapping one another.</summary>
    public IReadOnlyList<LaidOutLabel> Badges => _badges;

    /// <summary>Labels without a cue (the editor's marks, say), far ones first.</summary>
    public IReadOnlyList<LaidOutLabel> Plain => _plain;

    /// <summary>The "+N" pop-ups showing.</summary>
    public IReadOnlyList<LaidOutLabel> Gains => _gains;

    /// <summary>Text height of the power labels this frame, in pixels.</summary>
    public float Pixels { get; private set; }

    /// <summary>Lays out the labels of <paramref name="world"/> as seen through <paramref name="view"/> into <paramref name="layout"/>.</summary>
    public void Arrange(World world, in ScreenView view, in PortraitLayout layout)
    {
        _found.Clear();
        _plainOrder.Clear();
        _badges.Clear();
        _plain.Clear();
        _gains.Clear();
        _power.Clear();
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Find(roots[i]);
        }

        Pixels = PowerLabelSize.Pixels(view, layout);
        var playerFirst = 0;
        foreach (var label in _found)
        {
            // Points behind the eye project to mirrored spots on the screen; leave them out.
            var distance = view.DepthOf(label.Anchor);
            if (label.Text.Length == 0 || label.FontSize <= 0f || distance <= 0f)
            {
                continue;
            }

            var text = _texts.GetOrCreateValue(label);
            text.Refresh(label, _measurer);
            switch (text.KindOf(label))
            {
                case PowerLabelKind.Plain:
                    _plainOrder.Add((distance, label));
                    break;
                case PowerLabelKind.Gain:
                    AddGain(label, text, view.Project(label.Anchor), distance);
                    break;
                case PowerLabelKind.Player:
                    _power.Insert(playerFirst++, (label, text, view.Project(label.Anchor), distance));
                    break;
                default:
                    _power.Add((label, text, view.Project(label.Anchor), distance));
                    break;
            }
        }

        PlacePower(layout);
        _plainOrder.Sort(ByDistance);
        foreach (var (distance, label) in _plainOrder)
        {
            var text = _texts.GetOrCreateValue(label);
            var px = label.FontSize * layout.Scale;
            var anchor = view.Project(label.Anchor);
            var half = new Vector2(text.UnitWidth * px, px) / 2f;
            _plain.Add(new LaidOutLabel(label, text, PowerLabelKind.Plain, anchor,
                new Vector4(anchor - half, anchor.X + half.X, anchor.Y + half.Y), px, distance));
        }
    }

    private void PlacePower(in PortraitLayout layout)
    {
        if (_spots.Length < _power.Count)
        {
            _spots = new LabelSpot[Math.Max(_power.Count, _spots.Length * 2)];
        }

        var spots = _spots.AsSpan(0, _power.Count);
        for (var i = 0; i < spots.Length; i++)
        {
            var (label, text, anchor, _) = _power[i];
            var size = PowerBadge.Size(text.KindOf(label), text.UnitWidth, Pixels);
            // Whole pixels keep the scaled-down glyphs crisp.
            spots[i] = new LabelSpot(new Vector2(MathF.Round(anchor.X), MathF.Round(anchor.Y)), size, text.Choice);
        }

        _declutter.Place(spots, new Vector4(layout.X, layout.Y, layout.X + layout.Width, layout.Y + layout.Height));
        for (var i = 0; i < spots.Length; i++)
        {
            var (label, text, anchor, distance) = _power[i];
            text.Choice = spots[i].Choice;
            _badges.Add(new LaidOutLabel(label, text, text.KindOf(label), anchor, spots[i].Box, Pixels, distance));
        }
    }

    private void AddGain(WorldLabel label, WorldLabelText text, Vector2 anchor, float distance)
    {
        var px = MathF.Round(Pixels * GainScale);
        var progress = text.Cue?.Progress ?? 0f;
        // It starts just above where the player's label sits and rises from there.
        var centreY = anchor.Y - Pixels * (1f + 2f * PowerBadge.PadY) / 2f - px * (0.6f + GainRise * progress);
        var half = new Vector2(text.UnitWidth * px, px) / 2f;
        var centre = new Vector2(anchor.X, centreY);
        _gains.Add(new LaidOutLabel(label, text, PowerLabelKind.Gain, anchor,
            new Vector4(centre - half, centre.X + half.X, centre.Y + half.Y), px, distance));
    }

    private void Find(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is WorldLabel { IsActiveAndEnabled: true } label)
            {
                _found.Add(label);
            }
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Find(children[i].Owner);
        }
    }
}

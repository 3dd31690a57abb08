/*
 * Checks that a world label rebuilds its text and raises its version just when what it shows
 * changes, and that its anchor ignores rotation. Callers can compare versions to learn whether the
 * text must be laid out again.
 */
using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Tests.Engine.Rendering;

public sealed class WorldLabelTests : IDisposable
{
    private readonly World _world = new();
    private readonly WorldLabel _label;

    public WorldLabelTests()
    {
        _label = _world.CreateObject("Label").AddComponent<WorldLabel>();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_number_builds_its_text_only_when_it_changes()
    {
        _label.SetNumber(15);
        var version = _label.Version;
        var text = _label.Text;

        _label.SetNumber(15);

        Assert.Equal("15", text);
        // Same compares references, so an equal but newly built string would fail here.
        Assert.Same(text, _label.Text);
        Assert.Equal(version, _label.Version);
        _label.SetNumber(-3);
        Assert.Equal("-3", _label.Text);
        Assert.Equal(version + 1, _label.Version);
    }

    [Fact]
    public void Setting_text_by_hand_and_back_to_the_same_number_shows_the_number_again()
    {
        _label.SetNumber(7);
        _label.Text = "x";
        var version = _label.Version;

        // The number equals the last one set, yet the text was replaced in between, so comparing
        // numbers alone would leave "x" showing.
        _label.SetNumber(7);

        Assert.Equal("7", _label.Text);
        Assert.Equal(version + 1, _label.Version);
        _label.Text = "7";
        Assert.Equal(version + 1, _label.Version);
    }

    [Fact]
    public void The_anchor_is_the_owner_s_world_position_plus_the_offset_whatever_its_rotation()
    {
        var parent = _world.CreateObject("Role");
        parent.Transform.LocalPosition = new Vector3(1f, 0f, -2f);
        // An offset that turned with the parent would point sideways and miss the expected (1, 0 +
        // 0.5, -2).
        parent.Transform.LocalEulerAngles = new Vector3(0f, 90f, 30f);
        _label.Transform.SetParent(parent.Transform);
        _label.Offset = new Vector3(0f, 0.5f, 0f);

        Assert.True(Vector3.Distance(new Vector3(1f, 0.5f, -2f), _label.Anchor) < 1e-5f, _label.Anchor.ToString());
    }
}

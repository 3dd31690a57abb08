/*
 * Checks that a panel's SendMsg and ReceiveMsg go through the message bus under a given type, with
 * key and value wrapped in one payload. The panel is never added to the World, which is there to
 * start the test with an empty bus.
 */
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Ui;
using CorridorClash.Game.Ui.Messages;

namespace CorridorClash.Tests.Game.Ui.Messages;

public sealed class PanelMessageTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Panels_and_their_parts_send_and_receive_through_the_bus()
    {
        var panel = new PanelWorldlessPanel();
        var heard = new List<(string Key, object? Value)>();
        panel.ReceiveMsg("coins", kv => heard.Add((kv.key, kv.value)));

        panel.SendMsg("coins", "add", 3);
        panel.SendMsg("coins", "clear", null);
        // Sent under another type, so it must not show up in the panel's list.
        MessageMgr.SendMessage("other", new MessageKeyValue("add", 1));

        Assert.Equal([("add", (object?)3), ("clear", null)], heard);
    }

    /// <summary>The message helpers need no template: a panel that is never created.</summary>
    private sealed class PanelWorldlessPanel : UIPanel
    {
        public override IReadOnlyList<string> ChildNames => [];

        protected override UILayer Layer => UILayer.Low;

        protected override void BindUIObjects()
        {
        }
    }
}

/*
 * Pins how the static message bus delivers, above all when listeners are added or removed in the
 * middle of a delivery. Callbacks write names into _heard, and each test compares that list with
 * the expected order of calls. xUnit builds a new instance, and so a new World, for every test,
 * which keeps listeners of one test out of the next.
 */
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Ui.Messages;

namespace CorridorClash.Tests.Game.Ui.Messages;

public sealed class MessageMgrTests : IDisposable
{
    private readonly World _world = new();
    private readonly List<string> _heard = new();
    private readonly MessageKeyValue _kv = new("coin", 5);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Sending_a_type_nobody_registered_or_that_was_removed_does_nothing()
    {
        MessageMgr.SendMessage("never", _kv);
        MessageMgr.AddMsgListener("gone", Hear("a"));
        MessageMgr.RemoveMsgListener("gone");
        MessageMgr.SendMessage("gone", _kv);

        Assert.Empty(_heard);
        // Removing a whole type makes its count null, whereas removing its last single callback
        // leaves a count of 0.
        Assert.Null(MessageMgr.ListenerCount("gone"));
    }

    [Fact]
    public void Listeners_hear_the_payload_in_the_order_they_were_added()
    {
        MessageKeyValue? received = null;
        MessageMgr.AddMsgListener("win", Hear("a"));
        MessageMgr.AddMsgListener("win", kv => received = kv);
        MessageMgr.AddMsgListener("win", Hear("b"));
        MessageMgr.AddMsgListener("fail", Hear("other type"));

        MessageMgr.SendMessage("win", _kv);

        Assert.Equal(["a", "b"], _heard);
        Assert.Same(_kv, received);
    }

    [Fact]
    public void A_callback_added_twice_is_called_twice_and_once_after_one_removal()
    {
        var hear = Hear("a");
        MessageMgr.AddMsgListener("win", hear);
        MessageMgr.AddMsgListener("win", hear);

        MessageMgr.SendMessage("win", _kv);
        MessageMgr.RemoveMsgListener("win", hear);
        MessageMgr.SendMessage("win", _kv);

        Assert.Equal(["a", "a", "a"], _heard);
    }

    [Fact]
    public void Removing_the_last_callback_keeps_an_empty_type_that_sends_to_nobody()
    {
        var hear = Hear("a");
        MessageMgr.AddMsgListener("win", hear);

        MessageMgr.RemoveMsgListener("win", hear);
        // The callback is already gone, so this second removal must pass without an error and
        // leave the count at 0.
        MessageMgr.RemoveMsgListener("win", hear);
        MessageMgr.SendMessage("win", _kv);

        Assert.Equal(0, MessageMgr.ListenerCount("win"));
        Assert.Empty(_heard);
    }

    [Fact]
    public void A_listener_added_while_a_message_is_delivered_hears_that_same_message()
    {
        MessageMgr.AddMsgListener("win", _ =>
        {
            _heard.Add("first");
            if (_heard.Count == 1)
            {
                // The new callback lands behind the one now running, so the delivery under way has
                // to notice that the list has grown.
                MessageMgr.AddMsgListener("win", Hear("late"));
            }
        });

        MessageMgr.SendMessage("win", _kv);

        Assert.Equal(["first", "late"], _heard);
    }

    [Fact]
    public void A_listener_that_removes_itself_while_delivered_does_not_make_the_next_one_miss_it()
    {
        // Declared before it is assigned so that the lambda can capture the variable and remove
        // itself by the same delegate.
        Action<MessageKeyValue>? once = null;
        once = _ =>
        {
            _heard.Add("once");
            MessageMgr.RemoveMsgListener("win", once!);
        };
        MessageMgr.AddMsgListener("win", once);
        MessageMgr.AddMsgListener("win", Hear("next"));

        MessageMgr.SendMessage("win", _kv);
        MessageMgr.SendMessage("win", _kv);

        // The first send gives "once" and "next", the second only "next". A plain index loop would
        // fail here: removing entry 0 shifts "next" into its place, and the step to index 1 would
        // skip it.
        Assert.Equal(["once", "next", "next"], _heard);
        Assert.Equal(1, MessageMgr.ListenerCount("win"));
    }

    [Fact]
    public void Listeners_removed_during_a_delivery_before_their_turn_are_not_called()
    {
        var later = Hear("later");
        MessageMgr.AddMsgListener("win", _ => MessageMgr.RemoveMsgListener("win", later));
        MessageMgr.AddMsgListener("win", later);
        MessageMgr.AddMsgListener("fail", _ => MessageMgr.RemoveAllMsgListener());
        MessageMgr.AddMsgListener("fail", Hear("after clearing"));

        MessageMgr.SendMessage("win", _kv);
        MessageMgr.SendMessage("fail", _kv);

        Assert.Empty(_heard);
        // The "fail" delivery cleared every type, so "win" is now unknown rather than empty.
        Assert.Null(MessageMgr.ListenerCount("win"));
    }

    [Fact]
    public void A_new_world_starts_with_no_listeners()
    {
        MessageMgr.AddMsgListener("win", Hear("old world"));
        // The class's own Dispose runs again after the test, so a World has to accept being
        // disposed twice.
        _world.Dispose();
        using var next = new World();

        MessageMgr.SendMessage("win", _kv);

        Assert.Empty(_heard);
    }

    /// <summary>
    /// Every call returns a new delegate, so a test that removes a listener must keep the returned
    /// one in a variable.
    /// </summary>
    private Action<MessageKeyValue> Hear(string name) => _ => _heard.Add(name);
}

using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Ui.Messages;

/// <summary>
/// Publish and subscribe by message type, a string that senders and listeners agree on. Listeners run at once,
/// on the caller's thread, in the order they were added; the same callback added twice is called twice.
/// Main thread only. The registry belongs to the running world and is emptied when the world is torn down.
/// </summary>
public static class MessageMgr
{
    private static readonly Singleton<Dictionary<string, MessageListenerList>> Slot = new(nameof(MessageMgr));

    private static Dictionary<string, MessageListenerList> dicMsgs => Slot.GetOrCreate(static () => new(StringComparer.Ordinal));

    /// <summary>Appends <paramref name="hander"/> to the listeners of <paramref name="msgType"/>.</summary>
    public static void AddMsgListener(string msgType, Action<MessageKeyValue> hander)
    {
        ArgumentNullException.ThrowIfNull(hander);
        if (!dicMsgs.TryGetValue(msgType, out var list))
        {
            list = new MessageListenerList();
            dicMsgs.Add(msgType, list);
        }

        list.Add(hander);
    }

    /// <summary>Removes the first occurrence of <paramref name="hander"/>; an emptied type stays registered.</summary>
    public static void RemoveMsgListener(string msgType, Action<MessageKeyValue> hander)
    {
        if (dicMsgs.TryGetValue(msgType, out var list))
        {
            list.Remove(hander);
        }
    }

    /// <summary>Forgets <paramref name="msgType"/> and all its listeners.</summary>
    public static void RemoveMsgListener(string msgType)
    {
        if (dicMsgs.Remove(msgType, out var list))
        {
            // A delivery of this type may be under way further up the stack: it must stop calling them too.
            list.Clear();
        }
    }

    /// <summary>Forgets every type.</summary>
    public static void RemoveAllMsgListener()
    {
        foreach (var list in dicMsgs.Values)
        {
            list.Clear();
        }

        dicMsgs.Clear();
    }

    /// <summary>Delivers <paramref name="kv"/> to the listeners of <paramref name="msgType"/>; nothing if it has none.</summary>
    public static void SendMessage(string msgType, MessageKeyValue kv)
    {
        if (dicMsgs.TryGetValue(msgType, out var list))
        {
            list.Send(kv);
        }
    }

    /// <summary>Listeners of <paramref name="msgType"/>, or null when the type has no entry at all.</summary>
    internal static int? ListenerCount(string msgType) =>
        dicMsgs.TryGetValue(msgType, out var list) ? list.Count : null;
}

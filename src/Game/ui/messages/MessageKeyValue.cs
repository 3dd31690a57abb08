namespace CorridorClash.Game.Ui.Messages;

/// <summary>The payload of one message: a sub-key the sender chose and its value. The bus never looks inside.</summary>
public sealed class MessageKeyValue
{
    public MessageKeyValue(string k, object? v)
    {
        key = k;
        value = v;
    }

    /// <summary>A sub-key chosen by the sender.</summary>
    public string key { get; }

    /// <summary>The sender's value; may be absent.</summary>
    public object? value { get; }
}

using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Language;

/// <summary>
/// Keeps the label on its object showing the text under <see cref="Key"/> in the language being played: it
/// writes it when switched on and again whenever the player picks another language while it is shown.
/// </summary>
public sealed class TranslatedText : Component
{
    private Action? _onChanged;
    private GameText? _listening;

    /// <summary>The string table key of the label's text.</summary>
    public string Key { get; set; } = "";

    /// <summary>Writes the current language's text into the label.</summary>
    public void Apply()
    {
        if (GetComponent<UiLabel>() is { } label && Key.Length > 0)
        {
            label.Text = GameText.Current.Get(Key);
        }
    }

    protected override void OnEnable()
    {
        Apply();
        _listening = GameText.Current;
        _onChanged ??= Apply;
        _listening.Changed += _onChanged;
    }

    protected override void OnDisable()
    {
        if (_listening is not null && _onChanged is not null)
        {
            _listening.Changed -= _onChanged;
        }

        _listening = null;
    }
}

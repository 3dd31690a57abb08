using System.Globalization;
using System.Numerics;
using CorridorClash.Engine.Rendering;
using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Play;

/// <summary>
/// The "+N" that rises from the player when it absorbs a buff or a beaten enemy, on top of the label's own
/// count-up. A few pop-up labels are made once under the player's object and reused; a gain while all are
/// showing takes the oldest. Gains in quick succession (a row of buffs) add up in the newest pop-up while it is
/// younger than <see cref="MergeSeconds"/>, so pop-ups rise at least that far apart and never stack.
/// Each lives <see cref="Seconds"/> of game time (a paused game holds it), fading
/// out over its last part; the host lifts it above the player's label by its <see cref="PowerLabelCue.Progress"/>.
/// </summary>
public sealed class PowerGainPopups : Component
{
    /// <summary>Game seconds a pop-up shows.</summary>
    public const float Seconds = 0.9f;

    /// <summary>Game seconds during which a new pop-up takes further gains into its own number.</summary>
    public const float MergeSeconds = Seconds / 2f;

    /// <summary>Pop-ups that can show at once: a kill right after two buffs still shows all three.</summary>
    public const int Slots = 3;

    /// <summary>Share of its life after which a pop-up starts to fade.</summary>
    private const float FadeFrom = 0.55f;

    internal static readonly Color Ink = new(255, 226, 64);

    private readonly Popup[] _popups = new Popup[Slots];

    /// <summary>Pop-ups showing now.</summary>
    public int ShowingCount
    {
        get
        {
            var count = 0;
            foreach (var popup in _popups)
            {
                count += popup?.Showing == true ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>The gains on show, oldest first.</summary>
    public IEnumerable<int> ShowingGains =>
        _popups.Where(p => p?.Showing == true).OrderByDescending(p => p.Age).Select(p => p.Gain);

    /// <summary>Starts a pop-up for <paramref name="gained"/> power points; nothing for a gain of zero or less.</summary>
    public void Show(int gained)
    {
        // Before its first activation the pop-ups are not made yet; nothing can be gained then anyway.
        if (gained <= 0 || _popups[0] is null)
        {
            return;
        }

        var young = Newest();
        Popup popup;
        if (young is { Age: < MergeSeconds })
        {
            popup = young;
            popup.Gain += gained;
        }
        else
        {
            popup = Take();
            popup.Gain = gained;
            popup.Age = 0f;
            popup.Cue.Progress = 0f;
            popup.Label.Color = Ink;
        }

        popup.Label.Text = "+" + popup.Gain.ToString(CultureInfo.InvariantCulture);
        popup.Label.Owner.SetActive(true);
    }

    protected override void Awake()
    {
        for (var i = 0; i < Slots; i++)
        {
            var obj = World.CreateObject("GainPopup", Transform);
            var label = obj.AddComponent<WorldLabel>();
            label.Offset = new Vector3(0f, RoleFigures.LabelHeight, 0f);
            label.FontSize = 54f;
            label.Color = Ink;
            label.OutlineColor = new Color(24, 20, 36);
            label.OutlineWidth = 4f;
            var cue = obj.AddComponent<PowerLabelCue>();
            cue.Kind = PowerLabelKind.Gain;
            obj.SetActive(false);
            _popups[i] = new Popup(label, cue);
        }
    }

    protected override void Update()
    {
        var dt = World.Time.DeltaTime;
        foreach (var popup in _popups)
        {
            if (popup is not { Showing: true })
            {
                continue;
            }

            popup.Age += dt;
            if (popup.Age >= Seconds)
            {
                popup.Label.Owner.SetActive(false);
                continue;
            }

            var progress = popup.Age / Seconds;
            popup.Cue.Progress = progress;
            var fade = progress <= FadeFrom ? 1f : 1f - (progress - FadeFrom) / (1f - FadeFrom);
            popup.Label.Color = Ink.WithAlpha(fade);
            popup.Label.OutlineColor = new Color(24, 20, 36).WithAlpha(fade);
        }
    }

    private Popup? Newest()
    {
        Popup? newest = null;
        foreach (var popup in _popups)
        {
            if (popup.Showing && (newest is null || popup.Age < newest.Age))
            {
                newest = popup;
            }
        }

        return newest;
    }

    private Popup Take()
    {
        Popup? oldest = null;
        foreach (var popup in _popups)
        {
            if (!popup.Showing)
            {
                return popup;
            }

            if (oldest is null || popup.Age > oldest.Age)
            {
                oldest = popup;
            }
        }

        return oldest!;
    }

    private sealed class Popup
    {
        public Popup(WorldLabel label, PowerLabelCue cue)
        {
            Label = label;
            Cue = cue;
        }

        public WorldLabel Label { get; }

        public PowerLabelCue Cue { get; }

        public int Gain { get; set; }

        public float Age { get; set; }

        public bool Showing => Label.Owner.ActiveSelf;
    }
}

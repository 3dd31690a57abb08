using System.Globalization;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Ui.Widgets;

/// <summary>
/// A frames-per-second label. It stays as it is for the first second, then shows the average rate since it
/// started, refreshed every frame (the counters are never reset). Texts are kept per value, so after a short
/// warm-up a steady rate costs no allocation.
/// </summary>
public sealed class GameFps : Component
{
    public const string Prefix = "FPS:";

    private readonly Dictionary<int, string> _texts = new();

    public UiLabel? FPSText { get; set; }

    /// <summary>Seconds counted.</summary>
    public float PassedTime { get; private set; }

    /// <summary>Frames counted.</summary>
    public float PassedFrame { get; private set; }

    protected override void Start()
    {
        PassedTime = 0f;
        PassedFrame = 0f;
    }

    protected override void Update()
    {
        PassedTime += World.Time.DeltaTime;
        PassedFrame += 1f;
        if (PassedTime > 1f && FPSText is not null)
        {
            FPSText.Text = TextFor((int)MathF.Floor(PassedFrame / PassedTime));
        }
    }

    private string TextFor(int fps)
    {
        if (!_texts.TryGetValue(fps, out var text))
        {
            text = Prefix + fps.ToString(CultureInfo.InvariantCulture);
            _texts.Add(fps, text);
        }

        return text;
    }
}

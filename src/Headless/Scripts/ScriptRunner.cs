using System.Globalization;
using System.Numerics;
using CorridorClash.Engine.Input;
using CorridorClash.Game.Play;
using CorridorClash.Game.Ui;
using CorridorClash.Headless.Bots;
using CorridorClash.Headless.Session;

namespace CorridorClash.Headless.Scripts;

/// <summary>
/// Plays a script's steps in a headless session, through the same input the window feeds: a tap presses and
/// releases the pointer on a button's centre over two frames, a swipe drags the pointer 80 interface units over
/// four frames, a key is pressed and released within one frame, and waits run frames of game time.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>Interface units a swipe drags the pointer.</summary>
    public const float SwipeLength = 80f;

    private const int SwipeFrames = 4;

    private readonly HeadlessSession _session;

    public ScriptRunner(HeadlessSession session)
    {
        _session = session;
    }

    /// <summary>Runs every step in order; a failed step throws a <see cref="ScriptException"/> naming its line.</summary>
    public void Run(IEnumerable<ScriptStep> steps)
    {
        foreach (var step in steps)
        {
            _session.Trace?.Write("step", ("line", step.Line), ("kind", step.Kind), ("argument", step.Argument));
            switch (step.Kind)
            {
                case ScriptStepKind.Tap:
                    Tap(step);
                    break;
                case ScriptStepKind.Swipe:
                    Swipe(Enum.Parse<MoveDirection>(step.Argument));
                    break;
                case ScriptStepKind.Key:
                    var key = Enum.Parse<Key>(step.Argument);
                    Frame(input => input.Tap(key));
                    break;
                case ScriptStepKind.Wait:
                    for (var i = FramesOf(step.Seconds); i > 0; i--)
                    {
                        Frame(null);
                    }

                    break;
                case ScriptStepKind.WaitUntilPanel:
                    WaitUntil(step, () => UIManager.IsUIActiveByTag(step.Argument), $"panel {step.Argument}");
                    break;
                case ScriptStepKind.WaitUntilState:
                    var state = Enum.Parse<GameState>(step.Argument);
                    WaitUntil(step, () => PlayManager.Instance?.GameState == state, $"state {step.Argument}");
                    break;
            }
        }
    }

    private static int FramesOf(double seconds) => (int)Math.Round(seconds / HeadlessSession.FrameSeconds);

    private void Tap(ScriptStep step)
    {
        var centre = ButtonFinder.Centre(_session.World, step.Argument)
                     ?? throw new ScriptException(step.Line, $"no shown button named '{step.Argument}'");
        Frame(input => input.SetPointer(centre, true));
        Frame(input => input.SetPointer(centre, false));
    }

    private void Swipe(MoveDirection direction)
    {
        // Interface units grow downwards, so a swipe up drags towards smaller y.
        var along = direction switch
        {
            MoveDirection.Up => new Vector2(0, -1),
            MoveDirection.Down => new Vector2(0, 1),
            MoveDirection.Left => new Vector2(-1, 0),
            _ => new Vector2(1, 0),
        };
        var start = GameCanvas.ReferenceSize / 2f;
        Frame(input => input.SetPointer(start, true));
        for (var i = 1; i <= SwipeFrames; i++)
        {
            var point = start + along * (SwipeLength * i / SwipeFrames);
            Frame(input => input.SetPointer(point, true));
        }

        var end = start + along * SwipeLength;
        Frame(input => input.SetPointer(end, false));
    }

    private void WaitUntil(ScriptStep step, Func<bool> reached, string what)
    {
        var frames = FramesOf(step.Seconds);
        for (var i = 0; !reached(); i++)
        {
            if (i >= frames)
            {
                throw new ScriptException(step.Line, $"{what} not reached within {step.Seconds.ToString(CultureInfo.InvariantCulture)} s of game time");
            }

            Frame(null);
        }
    }

    private void Frame(Action<InputState>? feed)
    {
        _session.FeedInput = feed is null ? null : s => feed(s.World.Input);
        _session.Step();
        _session.FeedInput = null;
    }
}

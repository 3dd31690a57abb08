/*
 * Drives HandSwipe frame by frame in a bare world and checks the hand's X against the clock. The
 * constructor builds a hidden hint with start, end and hand nodes, so each slide begins when a
 * test shows the hint. Run advances a fixed number of frames, while FramesUntilRestart measures a
 * loop by waiting for X to fall. One test builds its own visible node instead.
 */
using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Game.Play;

namespace CorridorClash.Tests.Game.Play;

public sealed class HandSwipeTests : IDisposable
{
    private const float Step = 0.02f;

    // 1.5 s of 0.02 s frames.
    private const int FramesPerSlide = 75;

    private static readonly Vector3 From = new(0, 0, 0);
    private static readonly Vector3 To = new(100, 0, 0);

    private readonly World _world = new();
    private readonly SceneObject _hint;
    private readonly SceneObject _hand;

    public HandSwipeTests()
    {
        _hint = _world.CreateObject("Hint");
        _hint.SetActive(false);
        var start = _world.CreateObject("Start", _hint.Transform);
        start.Transform.LocalPosition = From;
        var end = _world.CreateObject("End", _hint.Transform);
        end.Transform.LocalPosition = To;
        _hand = _world.CreateObject("Hand", _hint.Transform);
        // Off the slide at -50, so finding the hand at 0 right after showing proves that showing
        // placed it there.
        _hand.Transform.LocalPosition = new Vector3(-50, 0, 0);
        _hint.AddComponent(new HandSwipe { STrf = start.Transform, ETrf = end.Transform, HandTrf = _hand.Transform });
    }

    public void Dispose() => _world.Dispose();

    private float HandX => _hand.Transform.LocalPosition.X;

    [Fact]
    public void TheHandSlidesFromStartToEndAndAgainEveryOneAndAHalfSeconds()
    {
        _hint.SetActive(true);
        Assert.Equal(From.X, HandX);

        // 37 frames are 0.74 s. An even slide would be near 49 by now, so the lower bound of 50
        // asks for one that runs ahead early.
        Run(FramesPerSlide / 2);
        Assert.InRange(HandX, 50f, 90f);

        // 38 or 39 frames remain of the 75 after the 37 already run.
        Assert.InRange(FramesUntilRestart(), FramesPerSlide - FramesPerSlide / 2, FramesPerSlide - FramesPerSlide / 2 + 1);
        Assert.Equal(From.X, HandX);
        Assert.InRange(FramesUntilRestart(), FramesPerSlide, FramesPerSlide + 1);
        Assert.InRange(FramesUntilRestart(), FramesPerSlide, FramesPerSlide + 1);
    }

    [Fact]
    public void HidingTheHintStopsTheLoopAtTheEndOfTheSlide()
    {
        _hint.SetActive(true);
        Run(10);

        _hint.SetActive(false);
        // With the 10 frames before hiding this makes 85, enough for the running slide to finish
        // although the hint is hidden.
        Run(FramesPerSlide);

        Assert.Equal(To.X, HandX);
        Run(FramesPerSlide);
        Assert.Equal(To.X, HandX);
    }

    [Fact]
    public void ShownAgainMidSlideItRunsOneLoopFromTheStart()
    {
        _hint.SetActive(true);
        Run(30);
        _hint.SetActive(false);
        Run(10);

        _hint.SetActive(true);
        Assert.Equal(From.X, HandX);

        // The slide left over from before would end 35 frames in and start a second loop beside this one.
        Assert.InRange(FramesUntilRestart(), FramesPerSlide, FramesPerSlide + 1);
        Assert.InRange(FramesUntilRestart(), FramesPerSlide, FramesPerSlide + 1);
    }

    [Fact]
    public void WithoutAHandItMovesItsOwnNode()
    {
        var start = _world.CreateObject("S");
        var end = _world.CreateObject("E");
        end.Transform.LocalPosition = To;
        var own = _world.CreateObject("Own");
        var hint = own.AddComponent(new HandSwipe { STrf = start.Transform, ETrf = end.Transform });

        // One frame short of the end, at 1.48 s, so the node must be close to 100 but not on it.
        Run(FramesPerSlide - 1);

        Assert.Same(own.Transform, hint.HandTrf);
        Assert.InRange(own.Transform.LocalPosition.X, 90f, 99.99f);
    }

    /// <summary>Frames until the hand jumps back to the start; the sum of 0.02 s steps may fall a hair short of 1.5 s.</summary>
    private int FramesUntilRestart()
    {
        for (var frames = 1; frames <= 2 * FramesPerSlide; frames++)
        {
            var before = HandX;
            _world.RunFrame(Step);
            // X only grows during a slide from 0 to 100, so a drop can only be a restart.
            if (HandX < before)
            {
                return frames;
            }
        }

        // No restart within two slides; -1 lies outside each expected range and fails the caller.
        return -1;
    }

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _world.RunFrame(Step);
        }
    }
}

using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Tweening;
using CorridorClash.Engine.Ui;

namespace CorridorClash.Game.Ui.Scrolling;

/// <summary>
/// A paged carousel on its touch area: the pages are the children of <see cref="content"/>, <see cref="Width"/>
/// apart, page i at content x = -i x Width. Dragging moves the row, with growing resistance up to 200 units past
/// either end; releasing snaps to a whole page (a quarter page past a boundary changes page, a flick under
/// 0.2 s always does) or springs back from an overshoot. Listeners hear the focused page and the start and end
/// of every movement.
/// <para>
/// Only one movement runs at a time: a new drag, jump or slide stops the one under way (its end is told to
/// <see cref="stopAct"/> if its start was told), so the row never fights the finger or a newer slide.
/// </para>
/// </summary>
public sealed class ForcedScroll : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Overshoot at which dragging further stops moving the row.</summary>
    public const float OUTOFDIS = 200f;

    /// <summary>Most pointer travel one drag event may move the row by.</summary>
    public const float MaxDragStep = 20f;

    /// <summary>Seconds of a snap or a slide to a page.</summary>
    public const float SnapSeconds = 0.45f;

    /// <summary>Seconds of the spring back from an overshoot.</summary>
    public const float BounceSeconds = 0.25f;

    /// <summary>Drags shorter than this always change page.</summary>
    public const double FlickSeconds = 0.2;

    /// <summary>Share of a page past a boundary that a slow drag needs to change page.</summary>
    public const float PageShare = 0.25f;

    private UiRect? canvas;
    private Tween? moveTween;
    private bool _moveStarted;
    private float pointPreX;
    private double delayTime;
    private float s_xPos;
    private float e_xPos;
    private int curFocusItem = -1;

    /// <summary>The row that moves; its children are the pages.</summary>
    public UiRect? content { get; set; }

    /// <summary>Page pitch in panel units.</summary>
    public float Width { get; set; } = 370f;

    /// <summary>Told the newly focused page.</summary>
    public Action<int>? updateAct { get; set; }

    /// <summary>Told when a snap, bounce or slide starts.</summary>
    public Action? startAct { get; set; }

    /// <summary>Told when it ends.</summary>
    public Action? stopAct { get; set; }

    /// <summary>The focused page; -1 until one is focused.</summary>
    public int CurFocusItem => curFocusItem;

    /// <summary>True while a snap, bounce or slide is under way.</summary>
    public bool IsMoving => moveTween is { IsActive: true };

    private float ContentX
    {
        get => content!.Transform.LocalPosition.X;
        set => content!.Transform.LocalPosition = content.Transform.LocalPosition with { X = value };
    }

    /// <summary>The largest leftward offset: the last page's x, negated.</summary>
    private float MaxOffset => Width * Math.Max(0, (content?.Transform.ChildCount ?? 0) - 1);

    public void OnBeginDrag(UiPointerEvent e)
    {
        if (content is null)
        {
            return;
        }

        StopMove();
        pointPreX = ToPanelX(e.Position);
        delayTime = World.Time.RealTime;
        s_xPos = ContentX;
    }

    public void OnDrag(UiPointerEvent e)
    {
        if (content is null)
        {
            return;
        }

        var a = ToPanelX(e.Position);
        var d = Math.Clamp(a - pointPreX, -MaxDragStep, MaxDragStep);
        ContentX += d * Resistance(ContentX);
        pointPreX = a;
    }

    public void OnEndDrag(UiPointerEvent e)
    {
        if (content is null)
        {
            return;
        }

        e_xPos = ContentX;
        delayTime = World.Time.RealTime - delayTime;
        Snap();
        Bounce();
    }

    /// <summary>Jumps to the first page; tells <see cref="updateAct"/> only when <paramref name="withUpdate"/>.</summary>
    public void FocusFirstPage(bool withUpdate)
    {
        StopMove();
        curFocusItem = 0;
        if (content is not null)
        {
            ContentX = 0f;
        }

        if (withUpdate)
        {
            updateAct?.Invoke(0);
        }
    }

    /// <summary>Jumps to <paramref name="pageIndex"/> (not checked against the number of pages).</summary>
    public void FocusTargetPage(int pageIndex)
    {
        StopMove();
        curFocusItem = pageIndex;
        if (content is not null)
        {
            ContentX = -Width * pageIndex;
        }

        updateAct?.Invoke(pageIndex);
    }

    /// <summary>Slides to the next page (unchecked: on the last page it slides past the end).</summary>
    public void AutoMoveToNext(Action? completedAct) => AutoMove(1, completedAct);

    /// <summary>Slides to the previous page (unchecked).</summary>
    public void AutoMoveToPre(Action? completedAct) => AutoMove(-1, completedAct);

    protected override void Start() => canvas = UIManager.CanvasRect;

    private void AutoMove(int step, Action? completedAct)
    {
        curFocusItem += step;
        Move(-Width * curFocusItem, SnapSeconds,
            () =>
            {
                updateAct?.Invoke(curFocusItem);
                startAct?.Invoke();
            },
            () =>
            {
                completedAct?.Invoke();
                stopAct?.Invoke();
            });
    }

    private float Resistance(float x)
    {
        var over = x > 0f ? x : -x > MaxOffset ? -x - MaxOffset : 0f;
        return Math.Max(0f, 1f - over / OUTOFDIS);
    }

    private void Snap()
    {
        var x = e_xPos;
        if (!(x < 0f && -x < MaxOffset))
        {
            return;
        }

        var p = -x / Width;
        var k = (int)p;
        var f = p - k;
        var quick = delayTime < FlickSeconds;
        int target;
        if (s_xPos > e_xPos)
        {
            target = f > PageShare || quick ? k + 1 : k;
        }
        else
        {
            target = 1f - f > PageShare || quick ? k : k + 1;
        }

        if (target != curFocusItem)
        {
            curFocusItem = target;
            updateAct?.Invoke(target);
        }

        Move(-Width * target, SnapSeconds, () => startAct?.Invoke(), () => stopAct?.Invoke());
    }

    private void Bounce()
    {
        var x = e_xPos;
        if (x > 0f)
        {
            Move(0f, BounceSeconds, () => startAct?.Invoke(), () => stopAct?.Invoke());
        }
        else if (-x > MaxOffset)
        {
            Move(-MaxOffset, BounceSeconds, () => startAct?.Invoke(), () => stopAct?.Invoke());
        }
    }

    private void Move(float x, float seconds, Action onStart, Action onComplete)
    {
        StopMove();
        _moveStarted = false;
        moveTween = content!.Transform.LocalMoveXTo(x, seconds)
            .OnStart(() =>
            {
                _moveStarted = true;
                onStart();
            })
            .OnComplete(() =>
            {
                _moveStarted = false;
                onComplete();
            });
    }

    private void StopMove()
    {
        if (moveTween is not { IsActive: true } running)
        {
            return;
        }

        moveTween = null;
        running.Kill();
        if (_moveStarted)
        {
            _moveStarted = false;
            stopAct?.Invoke();
        }
    }

    /// <summary>The pointer's x in the panel root's units (only differences of it matter).</summary>
    private float ToPanelX(Vector2 pointer)
    {
        if (canvas is null)
        {
            return pointer.X;
        }

        var area = canvas.CanvasRect;
        var width = canvas.Size.X;
        var scale = width > 0f ? area.Width / width : 1f;
        return (pointer.X - area.X) / scale;
    }
}

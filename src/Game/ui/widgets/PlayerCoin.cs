using System.Globalization;
using System.Numerics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Tweening;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.App;

namespace CorridorClash.Game.Ui.Widgets;

/// <summary>
/// The coin counter: a label that follows the <see cref="PlayerPrefsManager.PlayerCoin"/> balance by itself
/// (when <see cref="UpdateSelf"/>), or counts up coin by coin with a bump of its badge while a reward flies in.
/// The text is rebuilt only when the number changes.
/// </summary>
public sealed class PlayerCoin : Component
{
    /// <summary>Size of the badge at the top of a bump.</summary>
    public const float BumpScale = 1.1f;

    /// <summary>Seconds of each half of a bump.</summary>
    public const float BumpSeconds = 0.05f;

    /// <summary>Batches of this many coins or more count up by a share of the batch instead of one by one.</summary>
    public const int BatchDivisor = 25;

    private static readonly Singleton<PlayerCoin> Slot = new(nameof(PlayerCoin));

    private Action? _bumpBack;

    /// <summary>The counter switched on most recently.</summary>
    public static PlayerCoin? Instance => Slot.Value;

    public UiLabel? CoinText { get; set; }

    /// <summary>The coin badge that bumps.</summary>
    public SceneObject? CoinBG { get; set; }

    /// <summary>Follow the stored balance every frame.</summary>
    public bool UpdateSelf { get; set; } = true;

    /// <summary>The number shown.</summary>
    public int CurShowCoin { get; private set; }

    /// <summary>Centre of the badge on the reference canvas, where flying coins head for.</summary>
    public Vector3 CoinBGPosition
    {
        get
        {
            if (CoinBG is null)
            {
                return Vector3.Zero;
            }

            var rect = CoinBG.GetComponent<UiRect>();
            if (rect is null)
            {
                return CoinBG.Transform.Position;
            }

            var center = rect.CanvasRect.Center;
            return new Vector3(center.X, center.Y, 0f);
        }
    }

    private static int Balance => PlayerPrefsManager.Instance().PlayerCoin;

    /// <summary>Shows <paramref name="coinCount"/>.</summary>
    public void UpdateCoin(int coinCount)
    {
        CurShowCoin = coinCount;
        Refresh();
    }

    /// <summary>
    /// One coin of a batch of <paramref name="coinCount"/> arrived: bump the badge and count up by one (or by
    /// a 25th of a large batch), never past the stored balance.
    /// </summary>
    public void GetCoinAct(int coinCount)
    {
        if (CoinBG is not null)
        {
            CoinBG.Transform.ScaleTo(BumpScale, BumpSeconds).OnComplete(_bumpBack ??= BumpBack);
        }

        CurShowCoin += coinCount < BatchDivisor ? 1 : coinCount / BatchDivisor;
        CurShowCoin = Math.Min(CurShowCoin, Balance);
        Refresh();
    }

    /// <summary>The batch is in: show <paramref name="targetCoin"/>.</summary>
    public void CoinCompletedAct(int targetCoin)
    {
        CurShowCoin = targetCoin;
        Refresh();
    }

    protected override void OnEnable()
    {
        Slot.Value = this;
        if (UpdateSelf)
        {
            CurShowCoin = Balance;
            Refresh();
        }
    }

    protected override void Update()
    {
        if (!UpdateSelf)
        {
            return;
        }

        var balance = Balance;
        if (balance != CurShowCoin)
        {
            CurShowCoin = balance;
            Refresh();
        }
    }

    private void BumpBack() => CoinBG?.Transform.ScaleTo(1f, BumpSeconds);

    private void Refresh()
    {
        if (CoinText is not null)
        {
            CoinText.Text = CurShowCoin.ToString(CultureInfo.InvariantCulture);
        }
    }
}

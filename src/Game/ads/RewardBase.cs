using CorridorClash.Engine.Diagnostics;
using CorridorClash.Engine.Scene;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Analytics;

namespace CorridorClash.Game.Ads;

/// <summary>
/// A button that offers a rewarded advert, in its plain form: a tap shows a rewarded advert straight through
/// <see cref="AppLovinAdMgr"/> when one is ready and the remote switch allows it, paying out through
/// <see cref="RewardDelegate"/>. It goes around <see cref="AdsShowManager"/>, so it neither replaces the pending
/// shown and closed handlers nor pushes the next interstitial back. <see cref="RewardAdBtnMgr"/> is the full
/// version. Attached to scene objects of the screens; the host assigns the delegates.
/// <para>
/// Taps arrive, before the first frame is wired, from the standard button on the same object when
/// <see cref="IsButtonSelf"/> is set, and otherwise from the pointer's click on the object itself.
/// </para>
/// </summary>
public class RewardBase : Component, IPointerClickHandler
{
    private UiButton? _button;

    /// <summary>True when the object carries its own <see cref="UiButton"/>; false to take the object's pointer clicks.</summary>
    public bool IsButtonSelf { get; set; }

    /// <summary>The button currently counts as ready.</summary>
    public bool RewardAdReady { get; protected set; }

    /// <summary>Called on every accepted tap, before anything else.</summary>
    public Action? ClickDelegate { get; set; }

    /// <summary>Called when the rewarded advert pays out.</summary>
    public Action? RewardDelegate { get; set; }

    /// <summary>Switches the button on; nothing in the plain version.</summary>
    public virtual void SetRewardBtnEnable()
    {
    }

    /// <summary>Switches the button off; nothing in the plain version.</summary>
    public virtual void SetRewardBtnDisable()
    {
    }

    /// <summary>A rewarded advert is ready (the service is asked first) and the remote switch is exactly 1.</summary>
    public bool IsRewardAdReady() =>
        AppLovinAdMgr.Instance.IsRewardVideoReady() && RemoteConfigMgr.Instance().ShowRewardAdRemoteConfig == 1;

    /// <summary>The tap: <see cref="ClickDelegate"/>, then the advert if one may be shown. The object is ignored.</summary>
    public virtual void OnClick(SceneObject? tapped)
    {
        ClickDelegate?.Invoke();
        if (!IsRewardAdReady())
        {
            return;
        }

        var adapter = AppLovinAdMgr.Instance;
        adapter.EventRewarded = RewardDelegate;
        adapter.ShowRewardedAd();
    }

    protected override void Start()
    {
        if (!IsButtonSelf)
        {
            return;
        }

        _button = GetComponent<UiButton>();
        if (_button is null)
        {
            Log.Error($"{GetType().Name} on '{Name}' is set to use its own button, but the object has none");
            return;
        }

        _button.Clicked += OnButtonClicked;
    }

    protected override void OnDestroy()
    {
        if (_button is not null)
        {
            _button.Clicked -= OnButtonClicked;
        }
    }

    void IPointerClickHandler.OnPointerClick(UiPointerEvent e)
    {
        // With a button of its own the tap comes through the button; taking the click here as well would
        // count it twice.
        if (!IsButtonSelf)
        {
            OnClick(Owner);
        }
    }

    private void OnButtonClicked() => OnClick(Owner);
}

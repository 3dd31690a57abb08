using CorridorClash.Game.Ui;
using CorridorClash.Game.Ui.Messages;

namespace CorridorClash.Tests.Game.Screens;

/// <summary>
/// Hiding, destroying or messaging one of the game's panels before it was ever opened (a level ended from the
/// command line, a result reached without the play display) does nothing: no panel is made behind the
/// player's back, no error, and the panel opens normally later.
/// </summary>
public sealed class UnopenedPanelEventsTests : IDisposable
{
    private readonly ScreenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<string, string> Events()
    {
        var data = new TheoryData<string, string>();
        string[] tags = [UITagType.UIPlay, UITagType.UIFinish, UITagType.UIFailed, UITagType.UIRate, UITagType.UISetting,
            UITagType.UIFinishTop, UITagType.UICompleted];
        foreach (var tag in tags)
        {
            foreach (var ev in new[] { "hide", "destroy", "message" })
            {
                data.Add(tag, ev);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Events))]
    public void AnEventForAPanelNeverOpenedChangesNothingAndThePanelStillOpens(string tag, string ev)
    {
        Assert.Equal([UITagType.UIStart], _rig.Stack);

        switch (ev)
        {
            case "hide":
                UIManager.HideUI(tag);
                break;
            case "destroy":
                UIManager.DestroyUI(tag);
                break;
            default:
                MessageMgr.SendMessage(tag, new MessageKeyValue("refresh", 1));
                break;
        }

        _rig.Run(2);

        Assert.False(UIManager.UIs.ContainsKey(tag));
        Assert.False(UIManager.IsUIActiveByTag(tag));
        Assert.Equal([UITagType.UIStart], _rig.Stack);
        Assert.Empty(_rig.Errors);

        UIManager.ShowUI(tag);

        Assert.True(UIManager.IsUIActiveByTag(tag));
        Assert.True(UIManager.UIs[tag].ThisPanel!.ActiveSelf);
        Assert.Empty(_rig.Errors);
    }
}

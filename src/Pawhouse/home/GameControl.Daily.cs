using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The daily sign-in panel's opening and closing, and a new day that comes while the house is open.</summary>
public sealed partial class GameControl
{
    public QianDaoController qianDao = null!;

    /// <summary>A new day came while the house was open; the sign-in waits for a quiet moment.</summary>
    private bool signInDue;

    /// <summary>Opens the sign-in panel when today's reward waits and the guide is done.</summary>
    public void OpenDenglu()
    {
        if (GameBean.isSignToDay != 0 || GameBean.isDoneGuide != 1 || UI_Denglu.ActiveSelf) return;
        // One greeting at a time: the sign-in waits until the panel already open (the task list) closes.
        if (FrameworkInit.instance is { AnyPanelOpen: true })
        {
            signInDue = true;
            return;
        }
        FrameworkInit.instance?.addPanel(UI_Denglu, OnCloseDenglu);
        UI_Denglu.SetActive(true);
    }

    /// <summary>An open sign-in steps aside for a card that comes first; that card opens it again as it closes.</summary>
    public void PutDengluAside()
    {
        if (!UI_Denglu.ActiveSelf) return;
        FrameworkInit.instance?.QueueRemove(nameof(OnCloseDenglu));
        UI_Denglu.SetActive(false);
    }

    public void Close_Denglujiangli()
    {
        FrameworkInit.instance?.QueueRemove(nameof(OnCloseDenglu));
        UI_Denglu.SetActive(false);
    }

    /// <summary>The back key closes the sign-in panel like its close button.</summary>
    public bool OnCloseDenglu()
    {
        MusicControl.instance?.playSound(SoundName.ui_clickClose);
        UI_Denglu.SetActive(false);
        return true;
    }

    /// <summary>The player state has run the daily reset: everything that shows a daily value shows the new day.</summary>
    private void OnNewDay()
    {
        UpdateTask(false);
        if (UI_Task.ActiveInHierarchy) UI_Task.GetComponent<TaskController>()!.ShowProgress();
        if (UI_Denglu.ActiveInHierarchy) qianDao.ShowTrack();
        choujiangHongdian();
        signInDue = true;
    }

    protected override void Update()
    {
        if (signInDue && IsIdle())
        {
            signInDue = false;
            OpenDenglu();
        }
        UpdateDiscountsButton();
    }

    /// <summary>Nothing asks for the player's attention: no panel, dialog or reward open and the puppy free.</summary>
    private bool IsIdle() =>
        FrameworkInit.instance is not { AnyPanelOpen: true }
        && !Get_Reword.ActiveSelf && !UI_LackGold.ActiveSelf && !UI_LackDiamond.ActiveSelf && !UI_WuXing.ActiveSelf
        && !UI_Denglu.ActiveSelf && !dog_AnimController.isAnim_state;
}

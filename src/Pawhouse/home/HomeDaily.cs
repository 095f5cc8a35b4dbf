using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The daily sign-in panel's opening and closing, and a new day that comes while the house is open.</summary>
public sealed class HomeDaily
{
    private readonly GameControl _home;

    /// <summary>A new day came while the house was open; the sign-in waits for a quiet moment.</summary>
    private bool _signInDue;

    public HomeDaily(GameControl home) => _home = home;

    public Node UI_Denglu = null!;
    public QianDaoController qianDao = null!;

    /// <summary>Opens the sign-in panel when today's reward waits and the guide is done.</summary>
    public void OpenDenglu()
    {
        if (GameBean.isSignToDay != 0 || GameBean.isDoneGuide != 1 || UI_Denglu.ActiveSelf) return;
        // One greeting at a time: the sign-in waits until the panel already open (the task list) closes.
        if (FrameworkInit.instance is { AnyPanelOpen: true })
        {
            _signInDue = true;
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

    /// <summary>The back key closes the sign-in panel like its close button; the panel stack knows the entry by this name.</summary>
    public bool OnCloseDenglu()
    {
        MusicControl.instance?.playSound(SoundName.ui_clickClose);
        UI_Denglu.SetActive(false);
        return true;
    }

    /// <summary>The player state has run the daily reset: everything that shows a daily value shows the new day.</summary>
    public void OnNewDay()
    {
        _home.UpdateTask(false);
        if (_home.UI_Task.ActiveInHierarchy) _home.UI_Task.GetComponent<TaskController>()!.ShowProgress();
        if (UI_Denglu.ActiveInHierarchy) qianDao.ShowTrack();
        _home.choujiangHongdian();
        _signInDue = true;
    }

    /// <summary>Each frame: a sign-in that waits opens at the first quiet moment.</summary>
    public void Update()
    {
        if (!_signInDue || !IsIdle()) return;
        _signInDue = false;
        OpenDenglu();
    }

    /// <summary>Nothing asks for the player's attention: no panel, dialog or reward open and the puppy free.</summary>
    private bool IsIdle() =>
        FrameworkInit.instance is not { AnyPanelOpen: true }
        && !_home.Get_Reword.ActiveSelf && !_home.UI_LackGold.ActiveSelf && !_home.UI_LackDiamond.ActiveSelf && !_home.UI_WuXing.ActiveSelf
        && !UI_Denglu.ActiveSelf && !_home.dog_AnimController.isAnim_state;
}

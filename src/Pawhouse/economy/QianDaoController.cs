using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The daily sign-in panel: a seven-day track with the days claimed, today's reward highlighted, and
/// one claim a day that pays the day's reward, moves the track on and closes the panel a second later.
/// </summary>
public sealed class QianDaoController : Component
{
    public const int Days = 7;
    private const float CloseAfter = 1f;

    /// <summary>Today's highlight, one per track position.</summary>
    public Node[] Effects = [];
    /// <summary>The claimed stamps, one per track position.</summary>
    public Node[] GetSignDay = [];
    /// <summary>The claim button's image.</summary>
    public Image lingqu = null!;

    protected override void OnEnable() => ShowTrack();

    /// <summary>Marks the days before today's position as claimed and highlights today's.</summary>
    public void ShowTrack()
    {
        for (var i = 0; i < Days; i++)
        {
            Effects[i].SetActive(i == GameBean.signDay);
            GetSignDay[i].SetActive(i < GameBean.signDay);
        }
        lingqu.Node.GetComponent<Button>()!.Interactable = GameBean.isSignToDay == 0;
    }

    public void SignGetReword()
    {
        // Today's reward is paid once, however often the button is tapped before the panel closes.
        if (GameBean.isSignToDay != 0) return;
        MusicControl.instance?.playSound(SoundName.ui_GetReword);
        DengLuJiangli(GameBean.signDay);
    }

    /// <summary>Pays position <paramref name="p"/> of the track and moves on to the next day's position.</summary>
    public void DengLuJiangli(int p)
    {
        var row = GameData.qiandaoDataList[p];
        using (var tx = GameBean.Transaction())
        {
            Pay(row);
            GetSignDay[GameBean.signDay].SetActive(true);
            AnalysisHelper.SignLog(GameBean.signDay + 1);
            GameBean.signTime = Clock.Now;
            GameBean.isSignToDay = 1;
            GameBean.signDay = GameBean.signDay == Days - 1 ? 0 : Math.Clamp(GameBean.signDay + 1, 0, Days - 1);
            GameBean.saveSignData();
            tx.Commit();
        }
        var home = GameControl.instance!;
        home.UI_Got.SetActive(true);
        home.UI_Got.GetComponent<CanvasGroup>()!.Alpha = 1f;
        lingqu.Node.GetComponent<Button>()!.Interactable = false;
        Invoke(home.Close_Denglujiangli, CloseAfter);
    }

    private static void Pay(QianDaoData row)
    {
        switch (row.type)
        {
            case shopType.Food: GameBean.saveNumber_Food(row.ID, row.number); break;
            case shopType.Toy: GameBean.saveNumber_Toy(row.ID, row.number); break;
            case shopType.Diamond: GameDateControl.instance!.update_Message(Icon_Main.Diamond, row.number); break;
            case shopType.Gold: GameDateControl.instance!.update_Message(Icon_Main.Gold, row.number); break;
        }
    }
}

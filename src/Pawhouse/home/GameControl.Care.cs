using Pawhouse.Engine;

namespace Pawhouse;

public sealed partial class GameControl
{
    private const int CareRise = 20;
    private const int BathRise = 30;
    private const float ShakeSeconds = 2f;

    private static JingYanData Level => GameData.jingyanDataList[GameBean.playerLv];

    /// <summary>Toilet experience, when the toilet need rose by more than 20 since the dog sat down.</summary>
    public void Add_WcExp()
    {
        if (GameBean.WCzhi - Enter_Wczhi > CareRise) GameBean.addPlayerExp(Level.WC_jingyan);
    }

    /// <summary>Toy experience, when mood rose by more than 20 since the toy started.</summary>
    public void Add_xinqingExp()
    {
        if (GameBean.xinqingzhi - Enter_xinqing > CareRise) GameBean.addPlayerExp(Level.wanju_jingyan);
    }

    /// <summary>The dog shakes off the bath water; a real wash pays bath experience and counts for the task.</summary>
    public IEnumerator<object?> closeShuaiShui()
    {
        effect_ShuaiShui.SetActive(true);
        yield return new WaitForSeconds(ShakeSeconds);
        if (GameBean.qingjiezhi - EnterYuShi_qingjiezhi > BathRise)
        {
            using var change = GameBean.Transaction();
            GameBean.addPlayerExp(Level.xizao_jingyan);
            GameBean.Add_Task2(1);
            UpdateTask(false);
            change.Commit();
        }
        effect_ShuaiShui.SetActive(false);
    }
}

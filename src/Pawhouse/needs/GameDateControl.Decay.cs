namespace Pawhouse;

public sealed partial class GameDateControl
{
    private const float OnlineTickSeconds = 15f;

    /// <summary>The last absence charged, for the away diary; null until one is.</summary>
    public Absence? absence { get; private set; }

    /// <summary>Charges the decay for the whole minutes the game was closed, by the offline table.</summary>
    public void NowEnterGameMessage()
    {
        // With no heartbeat ever stored there is no time away to charge; counting from year 1 would empty every need.
        if (GameBean.ExitTime == DateTime.MinValue) return;
        var minutes = (long)Math.Abs((Clock.Now - GameBean.ExitTime).TotalMinutes);
        var row = GameData.lixianDataList[0];
        var sitter = GameBean.petSitter;
        var falls = new NeedFall[Needs.Length];
        // All five or none: a start cut short would otherwise charge the needs written so far twice.
        using var change = GameBean.Transaction();
        foreach (var (need, rate) in new[]
                 {
                     (Icon_Main.XinQing, row.xinqingzhi), (Icon_Main.WC, row.WCzhi), (Icon_Main.JiE, row.jiezhi),
                     (Icon_Main.WeiSheng, row.qingjiezhi), (Icon_Main.JingLi, row.jinglizhi),
                 })
        {
            var (_, current, add) = Needs[(int)need];
            var fall = Absence.Fall(current(), OfflineDecrement(rate, minutes), sitter);
            add(fall.To - fall.From);
            falls[(int)need] = fall;
        }
        change.Commit();
        absence = new Absence(GameBean.ExitTime, minutes, sitter, falls);
    }

    public static int OfflineDecrement(float rate, long minutes)
    {
        var decrement = Math.Truncate((double)rate * minutes);
        return decrement >= int.MaxValue ? int.MaxValue : decrement <= -int.MaxValue ? -int.MaxValue : (int)decrement;
    }

    /// <summary>One online tick by the online table.</summary>
    public void updateMessage()
    {
        var row = GameData.zaixianDataList[0];
        using (var change = GameBean.Transaction())
        {
            Down_xinqing(-(int)row.xinqingzhi);
            Down_WC(-(int)row.WCzhi);
            Down_jie(-(int)row.jiezhi);
            Down_QingJie(-(int)row.qingjiezhi);
            // A sleeping puppy doesn't tire.
            if (GameControl.instance is not { } home || !SleepRoomController.DogInBed(home)) Down_JingLi(-(int)row.jinglizhi);
            change.Commit();
        }
    }


    public void Down_xinqing(int i) => Animate(Icon_Main.XinQing, i, popUp: false);
    public void Down_jie(int i) => Animate(Icon_Main.JiE, i, popUp: false);
    public void Down_WC(int i) => Animate(Icon_Main.WC, i, popUp: false);
    public void Down_QingJie(int i) => Animate(Icon_Main.WeiSheng, i, popUp: false);
    public void Down_JingLi(int i) => Animate(Icon_Main.JingLi, i, popUp: false);
}

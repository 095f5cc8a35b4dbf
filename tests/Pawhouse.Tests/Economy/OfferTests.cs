/*
 * Runs the limited-time offer from its home button to its deals: the countdown text, the gold deal
 * paid in diamonds, the real-money deals and the conditions that show or hide the button. Each
 * scenario arrives with a chosen time left and purse, taps through the panel by script, then
 * compares the saved values and visible nodes. Time left is set through the saved firstGameTime,
 * which acts here as the moment the offer ends.
 */
using System.Globalization;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.Economy;

public class OfferTests
{
    /// <summary>
    /// Builds the setting that leaves the offer running for the given span from the harness start;
    /// a negative span means it has already ended. The value is written as ticks in text, and the
    /// trailing space lets further settings follow it.
    /// </summary>
    private static string Ends(TimeSpan fromStart) =>
        "--set s:firstGameTime=" + (Scenes.GameHarness.Start + fromStart).Ticks.ToString(CultureInfo.InvariantCulture) + " ";

    private static readonly string Today = SameDay() + "--set isSignToDay=1 ";

    /// <summary>
    /// Days are folded into hours, so 1 day and 2 hours read 26. Hours are not padded while time is
    /// left ("0:05:03"), but zero and negative spans both read "00:00:00".
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 4, "26:03:04")]
    [InlineData(0, 0, 5, 3, "0:05:03")]
    [InlineData(2, 0, 0, 0, "48:00:00")]
    [InlineData(1, 23, 7, 48, "47:07:48")]
    [InlineData(0, 0, 0, 0, "00:00:00")]
    [InlineData(-1, 0, 0, 0, "00:00:00")]
    public void The_countdown_counts_whole_hours_and_pads_minutes_and_seconds(int days, int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, XianShiTeHui.Countdown(new TimeSpan(days, hours, minutes, seconds)));

    [Fact]
    public void The_gold_deal_takes_exactly_fifteen_diamonds_once_and_stays_covered()
    {
        // The purse holds exactly the price: 15 - 15 leaves 0 diamonds, and 10 + 1200 gives 1210
        // gold.
        var game = Arrive(Today + Ends(TimeSpan.FromHours(30)) + "--set playerDiamond=15 --set playerGolds=10");
        game.Run("""
            expect shown has Btn_Discounts_C
            click Btn_Discounts_C
            frames 2
            expect shown has UI_Xianshitehui
            expect shown !has beimianR
            click Btn_Right
            frames 2
            expect prefs.playerDiamond == 0
            expect prefs.playerGolds == 1210
            expect prefs.xianshitehuiR == 1
            expect shown !has UI_Xianshitehui
            expect sounds has ui_GetReword
            click Btn_Discounts_C
            frames 2
            expect shown has beimianR
            """);
        // The thirty hours have already lost the few seconds spent arriving and tapping, so the
        // text has dropped below 30 hours.
        Assert.StartsWith("29:59:", XianShiTeHui.instance!.LastTime.Content);
        // The cover takes the tap; called anyway, the deal is not sold twice.
        XianShiTeHui.instance.Btn_Right();
        game.Run("expect prefs.playerGolds == 1210\nexpect prefs.playerDiamond == 0\nkey back\nframes 2\nexpect shown !has UI_Xianshitehui");
        Assert.Empty(FrameworkInit.instance!.closePanelList);
    }

    /// <summary>
    /// The deal adds 1200 gold. From int.MaxValue - 1200 the sum is exactly int.MaxValue and fits;
    /// with one more gold it would overflow, so the deal must be refused before diamonds are taken
    /// or the deal is marked as bought.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 1200, true)]
    [InlineData(int.MaxValue - 1199, false)]
    public void The_gold_deal_refuses_what_the_purse_cannot_hold_and_charges_nothing(int gold, bool sold)
    {
        var game = Arrive(Today + Ends(TimeSpan.FromHours(1)) + $"--set playerDiamond=20 --set playerGolds={gold}");
        game.Run("click Btn_Discounts_C\nframes 2\nclick Btn_Right\nframes 2");
        Assert.Equal(sold ? int.MaxValue : gold, game.Store.GetInt("playerGolds"));
        Assert.Equal(sold ? 5 : 20, game.Store.GetInt("playerDiamond"));
        Assert.Equal(sold ? 1 : 0, game.Store.GetInt("xianshitehuiR"));
        Assert.Equal(!sold, game.Shown("UI_Xianshitehui"));
        if (!sold) Assert.Equal(GameTexts.Get("shop_full"), Home.txt_Tip.Content);
    }

    [Fact]
    public void Too_few_diamonds_open_the_diamond_shop_and_charge_nothing()
    {
        // One diamond short of the price of 15.
        var game = Arrive(Today + Ends(TimeSpan.FromHours(1)) + "--set playerDiamond=14 --set playerGolds=10");
        game.Run("""
            click Btn_Discounts_C
            frames 2
            click Btn_Right
            frames 2
            expect shown has UI_Shoping
            expect shown !has UI_Xianshitehui
            expect prefs.playerDiamond == 14
            expect prefs.playerGolds == 10
            """);
    }

    [Fact]
    public void Real_money_deals_grant_nothing_in_this_edition_and_say_so()
    {
        // Goes through both real-money buttons, one on each panel. The second panel opens over the
        // first, so the back key must close only the upper one and leave UI_Xianshitehui showing.
        var game = Arrive(Today + Ends(TimeSpan.FromHours(1)));
        game.Run("""
            click Btn_Discounts_C
            frames 2
            click Btn_Left
            frames 2
            expect shown has notice
            expect prefs.playerDiamond == 0
            click notice_ok
            frames 1
            click OnClick_TeHui
            frames 2
            expect shown has UI_Tehui
            click BuyTeJia
            frames 2
            expect shown has notice
            expect prefs.playerDiamond == 0
            click notice_ok
            frames 1
            key back
            frames 2
            expect shown !has UI_Tehui
            expect shown has UI_Xianshitehui
            """);
    }

    /// <summary>
    /// The button needs both time left and an unsold deal. One second past the end hides it, and so
    /// do both deals bought; with only the left one bought, the right one keeps it visible.
    /// </summary>
    [Theory]
    [InlineData(40 * 3600, "", true)]
    [InlineData(-1, "", false)]
    [InlineData(3600, "--set xianshitehuiL=1 --set xianshitehuiR=1 ", false)]
    [InlineData(3600, "--set xianshitehuiL=1 ", true)]
    public void The_offer_button_shows_while_the_offer_runs_and_a_deal_is_left(int secondsLeft, string bought, bool shown)
    {
        var game = Arrive(Today + Ends(TimeSpan.FromSeconds(secondsLeft)) + bought);
        Assert.Equal(shown, game.Shown("Btn_Discounts_C"));
    }

    [Fact]
    public void The_offer_button_stays_out_of_rooms_with_strips_and_tools_and_a_tap_on_the_kibble_serves_it()
    {
        // Hunger at 40 leaves the puppy room to eat, and two portions make one serving visible as
        // food_0 going from 2 to 1.
        var game = Arrive(Today + Ends(TimeSpan.FromHours(30)) + "--set food_0=2 --set jiezhi=40 --set WCzhi=80 --set xinqingzhi=80 --set qingjiezhi=80 --set jinglizhi=80");
        game.UntilFree();
        game.Run("""
            expect shown has Btn_Discounts_C
            click Btn_EatRoom
            frames 2
            expect room == FoodRoom
            expect shown !has Btn_Discounts_C
            click OnClick_Food:0
            frames 2
            expect prefs.food_0 == 1
            expect shown !has UI_Xianshitehui
            """);
        // Waits for the meal to begin before waiting for it to end; otherwise UntilFree could
        // return while the puppy is still idle.
        game.Run("until dog.busy == true 10");
        game.UntilFree();
        // The toilet and the bedroom hide it as they open; the play room's toy strip stands where it would.
        foreach (var room in new[] { "WCRoom", "SleepRoom" })
        {
            game.Run($"click Btn_{room}\nframes 2\nexpect room == {room}\nexpect shown !has Btn_Discounts_C");
            game.UntilFree();
        }
        // Follows the way through the living room door: hidden in GameRoom, then back again in
        // BengChuangRoom, so the button is not simply hidden for good after one room hides it.
        game.Run("""
            click Btn_LivingRoom
            frames 2
            expect shown has Btn_Discounts_C
            tap living_door
            wait 2.5
            expect room == GameRoom
            expect shown !has Btn_Discounts_C
            tap Game_paizi
            frames 2
            expect room == BengChuangRoom
            expect shown has Btn_Discounts_C
            """);
    }

    [Fact]
    public void The_offer_button_goes_when_the_time_runs_out_and_the_countdown_stops_at_zero()
    {
        // Arriving at home takes some seconds of the fourteen left.
        var game = Arrive(Today + Ends(TimeSpan.FromSeconds(14)));
        // After five of the fourteen seconds at most nine are left, and arriving has used some
        // more, hence the single digit from 1 to 9.
        game.Run("click Btn_Discounts_C\nframes 2\nwait 5");
        Assert.Matches(@"^0:00:0[1-9]$", XianShiTeHui.instance!.LastTime.Content);
        // Eleven seconds have now been waited. The time spent arriving covers the other three, so
        // the countdown must rest at zero instead of going negative.
        game.Run("wait 6");
        Assert.Equal("00:00:00", XianShiTeHui.instance.LastTime.Content);
        game.Run("click Close_Discounts\nframes 2\nexpect shown !has Btn_Discounts_C");
    }
}

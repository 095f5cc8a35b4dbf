using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

/// <summary>The exact experience each kind of care pays, and both ends of the gift box's interval.</summary>
public class CareExperienceTests
{
    // At level 3 every column differs from the ones a slip would pay instead (meal 12, sleep 19, toilet 12, toy 14, bath 19).
    private const string Level3 = "--set playerLv=3 --set playerExp=0 --set xinqingzhi=80 --set jiezhi=40 --set WCzhi=60 --set qingjiezhi=40 --set jinglizhi=50 --set food_3=1 ";

    public static TheoryData<string, string, int> Care => new()
    {
        // care, what the player does, experience paid at level 3
        { "meal", "click Btn_EatRoom\nframes 2\nclick OnClick_Food:3\nframes 2\nexpect dog.state == food_chidongxi_dog\nwait 12", 12 },
        { "toilet", "click Btn_WCRoom\nframes 2\ntap WC_MaTong\nexpect dog.state == wc_shangcesuo_dog\nwait 12", 12 },
        { "bath rising 30", "click Btn_ShowerRoom\nframes 2\nrise 30\nclick Close_Shower\nwait 3", 0 },
        { "bath rising 31", "click Btn_ShowerRoom\nframes 2\nrise 31\nclick Close_Shower\nwait 3", 19 },
        { "sleep", "click Btn_SleepRoom\nframes 2\ntap Sleep_Light\nexpect dog.state == bed_shangchaung_dog\nuntil dog.state == bed_shuixingle_dog 400\nwait 3", 0 },
    };

    [Theory]
    [MemberData(nameof(Care))]
    public void Each_kind_of_care_pays_its_own_experience_exactly(string care, string script, int paid)
    {
        var game = Arrive(Level3);
        // The needs clock stops, so no tick moves a need between the care and its check.
        GameDateControl.instance!.CancelInvoke();
        game.UntilFree();
        foreach (var line in script.Split('\n'))
        {
            // A scrub's rise, as the sponge's patches would give it.
            if (line.StartsWith("rise ")) GameDateControl.instance.update_Message(Icon_Main.WeiSheng, int.Parse(line[5..]));
            else game.Run(line);
        }
        Assert.True((3, paid) == (GameBean.playerLv, GameBean.playerExp), $"{care} paid {GameBean.playerExp} at level {GameBean.playerLv}, not {paid}");
        game.Run($"expect prefs.playerExp == {paid}");
    }

    [Fact]
    public void The_next_gift_box_comes_10_to_19_minutes_after_one_is_opened()
    {
        var game = Arrive("--set xinqingzhi=80 --set jiezhi=80 --set WCzhi=80 --set qingjiezhi=80 --set jinglizhi=80");
        var minutes = new SortedSet<double>();
        for (var draw = 0; draw < 300; draw++)
        {
            Home.GetGiftBox();
            minutes.Add((GameBean.nextShowGiftBoxTime - game.World.Clock.Now).TotalMinutes);
        }
        Assert.Equal(Enumerable.Range(10, 10).Select(m => (double)m), minutes);
    }
}

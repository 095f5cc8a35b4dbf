/*
 * Drives the bath and the living room's furniture with scripted drags and taps, then checks the
 * puppy's state, the scene nodes, the sounds and the saved values. Bath tests start from InBath
 * and living room tests from InLivingRoom, which waits until the puppy is free to be sent
 * somewhere. Some tests call the controllers directly to pin down scoring and rewards without a
 * long scrub. Controllers and GameBean are static, so they are read after the harness has arrived,
 * and gains are often measured from a value taken at that point.
 */
using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

public class BathAndLivingRoomTests
{
    /// <summary>
    /// Collects the patches from under the dog's node afresh on each call, so the caller sees their
    /// present flags and not those of an earlier moment.
    /// </summary>
    private static List<paomo_control> Patches()
    {
        var patches = new List<paomo_control>();
        Dog.Node.GetComponentsInChildren(patches);
        return patches;
    }

    [Fact]
    public void A_thorough_bath_by_scrubbing_and_rinsing_raises_cleanliness_and_pays_on_the_way_out()
    {
        var game = InBath("--set qingjiezhi=10 --set playerExp=0 --set Task_2=0");
        // Read after arrival instead of assuming the 10 set at launch, so the rise below counts
        // what the bath itself added.
        var start = GameBean.qingjiezhi;
        var bar = YuShi_UIController.instance!.qingjiedu_tiao;
        var barStart = bar.FillAmount;
        // Scrub back and forth over the whole puppy, rinse it the same way, and go over it once more.
        for (var round = 0; round < 2; round++)
        {
            // The four targets cross the puppy: left and right at height 430, then up and down at
            // the middle, 960. Six passes make 24 drags of the soap in each round.
            for (var pass = 0; pass < 6; pass++)
                game.Run("drag ZaoJin @760,430 1.2\ndrag ZaoJin @1160,430 1.2\ndrag ZaoJin @960,300 1.2\ndrag ZaoJin @960,560 1.2");
            // Checked in the first round before any rinsing, while the foam from the scrub is
            // still on the puppy.
            if (round == 0)
            {
                Assert.Contains(Patches(), p => p.jiafenkaiguan);
                Assert.True(bar.FillAmount > barStart);
                Assert.Contains("scence_paopao", game.World.Audio.Played.Select(p => p.Clip));
            }
            for (var pass = 0; pass < 8; pass++)
                game.Run("drag LianPengTou @700,450 1.5\ndrag LianPengTou @1250,450 1.5");
        }
        Assert.Contains("scence_chongshui", game.World.Audio.Played.Select(p => p.Clip));
        var rise = GameBean.qingjiezhi - start;
        Assert.True(rise >= 45, $"cleanliness rose by {rise}");
        game.Run("""
            click Close_Shower
            frames 2
            expect room == WCRoom
            expect dog.state == idle_xiwanzao
            wait 2.2
            expect prefs.Task_2 == 1
            """);
        Assert.True(GameBean.playerExp > 0);
    }

    /// <summary>
    /// The guide flag is cleared after InBath has done its work, so the trip to the bath is over
    /// before the guide state applies. The first message, a rise of 45, pays 55 gold, records
    /// yushi_reward_gold and moves the guide from 9 to 10; a further 10 leaves the gold at 55.
    /// </summary>
    [Fact]
    public void During_the_guide_a_rise_of_45_in_the_bath_pays_55_gold_once_per_player()
    {
        var game = InBath("--set qingjiezhi=10 --set playerGolds=0 --set numberGuideIndex=9");
        GameBean.isDoneGuide = 0;
        GameDateControl.instance!.update_Message(Icon_Main.WeiSheng, 45);
        game.Run("frames 2\nexpect prefs.playerGolds == 55\nexpect prefs.yushi_reward_gold == 1\nexpect prefs.numberGuideIndex == 10");
        GameDateControl.instance.update_Message(Icon_Main.WeiSheng, 10);
        game.Run("frames 2\nexpect prefs.playerGolds == 55");
    }

    [Fact]
    public void Scoring_turns_every_second_event_into_a_point_of_cleanliness()
    {
        var game = InBath("--set qingjiezhi=40");
        var ui = YuShi_UIController.instance!;
        var clean = GameBean.qingjiezhi;
        var bar = ui.qingjiedu_tiao.FillAmount;
        // Puts the event count at a known even start, so the first Score gives nothing and the
        // second gives the point. Left at an odd count, the two results would swap.
        GameDateControl.instance!.paopaoIndex = 0;
        ui.Score();
        Assert.Equal(clean, GameBean.qingjiezhi);
        ui.Score();
        Assert.Equal(clean + 1, GameBean.qingjiezhi);
        // One point of cleanliness is a hundredth of the bar, compared to four places because the
        // fill is a float.
        Assert.Equal(bar + 0.01f, ui.qingjiedu_tiao.FillAmount, 4);
    }

    [Fact]
    public void The_shower_head_only_follows_the_finger_sideways_within_its_range()
    {
        var game = InBath("--set qingjiezhi=40");
        var head = game.World.FindNode(ShowerRoomScene.LianPengTou)!;
        var rest = head.Position;
        // The finger goes far to the right and to another height, yet the head must stop within
        // -0.2 to 0.33 and sit just 0.05 below its rest. Letting go puts it back exactly and turns
        // the water off.
        game.Run("down LianPengTou\nmove @1900,100\nframes 3");
        Assert.InRange(head.Position.X, -0.2f, 0.33f);
        Assert.Equal(rest.Y - 0.05f, head.Position.Y, 2);
        Assert.True(head.GetComponent<huasaMove>()!.isopenwater);
        game.Run("up @1900,100\nframes 2");
        Assert.Equal(rest, head.Position);
        Assert.False(head.Find("huasa")!.ActiveSelf);
    }

    [Fact]
    public void The_rubber_duck_can_be_dragged_about()
    {
        var game = InBath("--set qingjiezhi=40");
        var duck = game.World.FindNode("duck")!;
        var before = duck.Position;
        game.Run("drag duck @700,600 0.5\nframes 2");
        Assert.True(Vector3.Distance(before, duck.Position) > 0.2f, $"the duck moved from {before} to {duck.Position}");
        // The drag moves the duck across the screen but must leave its depth at 0.
        Assert.Equal(0f, duck.Position.Z, 3);
    }

    private static Scenes.GameHarness InLivingRoom(string args)
    {
        var game = Arrive(AtEaseButClean + "--set qingjiezhi=80 " + args);
        game.UntilFree();
        return game;
    }

    [Fact]
    public void The_sofa_nap_lasts_until_the_floor_is_touched()
    {
        var game = InLivingRoom("");
        game.Run("""
            tap living_Sofa
            expect dog.state == keting_xiuxi_shangshafaxiuxi_dog
            """);
        // The sofa gives under the puppy as it climbs up.
        Assert.Equal("keting_shangshafa_scence", Home.LivingRoom.GetChild(0).GetComponent<Animator>()!.CurrentStateName);
        // A touch of the floor during the climb is ignored: the state stays the same, and the
        // puppy still falls asleep. Once it sleeps, the same touch brings it down.
        game.Run("""
            tap living_diban
            expect dog.state == keting_xiuxi_shangshafaxiuxi_dog
            wait 2.3
            expect dog.state == keting_xiuxi_shuijiao_dog
            expect sounds has ShaFaXiuXi
            """);
        Assert.True(LivingRoomController.instance!.effect_ShuiJiao.ActiveSelf);
        game.Run("tap living_diban\nexpect dog.state == keting_xiuxi_xiashafa_dog");
        Assert.False(LivingRoomController.instance.effect_ShuiJiao.ActiveSelf);
    }

    [Theory]
    [InlineData(21, "GameRoom")]
    [InlineData(20, "LivingRoom")]
    public void The_play_room_door_opens_only_for_a_dog_with_energy(int energy, string room)
    {
        var game = InLivingRoom($"--set jinglizhi={energy} --set gameLanguage=1");
        // Written again after arrival, so that the door is tried at exactly 20 or 21 whatever the
        // way home did to the need. 20 is refused with a toast, and 21 opens.
        GameBean.jinglizhi = energy;
        game.Run($"tap living_door\nwait 2.2\nexpect room == {room}");
        if (room == "LivingRoom")
            game.Run("""
                expect toast == When your dog is tired, take a potion to regain his strength
                expect shown has UI_LivingRoom
                """);
        else game.Run("expect shown has UI_PlayRoom\nkey back\nframes 2\nexpect room == LivingRoom");
    }

    [Fact]
    public void The_television_flips_five_channels_the_first_time_and_ten_afterwards()
    {
        var game = InLivingRoom("");
        var living = LivingRoomController.instance!;
        // Seconds after the touch of the last channel change: flips come 0.3 s apart.
        float LastFlip()
        {
            var shown = living.TV.First(c => c.ActiveSelf);
            var last = 0f;
            // 200 frames of 0.02 s watch 4 s, enough for ten flips at 0.3 s. The result stays 0 if
            // no channel changes, which the lower bound of 0.01 in the first check rejects. First
            // throws when no channel is active, so one must stay on throughout.
            for (var frame = 1; frame <= 200; frame++)
            {
                game.World.Frame(0.02f);
                var now = living.TV.First(c => c.ActiveSelf);
                if (now != shown) last = frame * 0.02f;
                shown = now;
            }
            return last;
        }
        game.Run("tap living_TV\nexpect dog.state == keting_TV_dog\nexpect sounds has scence_TV");
        Assert.True(living.TVScreen.ActiveSelf);
        Assert.InRange(LastFlip(), 0.01f, 1.55f);
        game.Run("wait 0.2");
        Assert.False(living.TVScreen.ActiveSelf);
        game.UntilFree();
        game.Run("tap living_TV");
        // Ten flips end near 3.0 s and five near 1.5 s, so a lower bound of 1.6 tells the longer
        // run from the first.
        Assert.InRange(LastFlip(), 1.6f, 3.05f);
    }

    [Fact]
    public void The_music_player_dances_to_a_tune_with_the_background_music_muted_until_it_ends()
    {
        var game = InLivingRoom("");
        game.Run("tap living_Music\nframes 2");
        Assert.True(MusicControl.instance!.c_music.Mute);
        Assert.True(Home.effect_Music1.ActiveSelf);
        // Matches the start of the name, so any dance state beginning that way passes.
        Assert.StartsWith("keting_music", Dog.anim.CurrentStateName);
        game.Run("wait 14");
        Assert.False(MusicControl.instance.c_music.Mute);
        Assert.False(Home.effect_Music1.ActiveSelf);
    }

    [Fact]
    public void The_flower_pot_brings_out_coins_once_a_day_and_collecting_them_pays_two_hundred_gold()
    {
        var game = InLivingRoom("--set flower=0 --set playerGolds=100");
        game.Run("tap living_Flower\nwait 3");
        var coin = Dog.gold1;
        Assert.True(coin.ActiveSelf);
        Assert.True(Dog.isrotate);
        // The start of 100 plus 200 makes 300. The saved flower flag turns to 1 with the payment,
        // and the second tap below then brings out no coin.
        game.Run("click gold1\nwait 1.2\nexpect prefs.playerGolds == 300\nexpect prefs.flower == 1\nexpect sounds has flower_getGold");
        Assert.False(coin.ActiveSelf);
        Assert.False(Dog.isrotate);
        game.UntilFree();
        game.Run("tap living_Flower\nwait 3");
        Assert.False(Dog.gold1.ActiveSelf);
    }

    [Fact]
    public void The_console_opens_the_small_games_panel_in_place_of_the_living_room()
    {
        var game = InLivingRoom("");
        game.Run("""
            tap living_LittleGame
            frames 2
            expect shown has UI_SmallGame
            expect music == bg_game
            key back
            frames 2
            expect shown !has UI_SmallGame
            expect music == bg_LivingRoom
            """);
        Assert.True(Home.LivingRoom.ActiveSelf);
    }
}

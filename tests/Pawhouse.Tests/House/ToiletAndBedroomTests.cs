/*
 * Checks the toilet room and the bedroom by touching their objects and following the dog's
 * animation state, the sounds and the saved needs. In brings a game into the room with the dog
 * free, then each test taps, waits and compares. The lamp has two roles: with the light on it
 * sends the dog to bed, and in the dark it tries to wake it. Sleep adds a point of energy every
 * five seconds, and many waits here are worked out from that step.
 */
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

public class ToiletAndBedroomTests
{
    /// <summary>
    /// Holds three needs at 80 so that they don't interfere; each test sets WCzhi and jinglizhi
    /// itself. The closing space lets more arguments be appended.
    /// </summary>
    private const string Calm = "--set xinqingzhi=80 --set jiezhi=80 --set qingjiezhi=80 ";

    /// <summary>
    /// Waits for the dog twice: before the click, so that the room can be left, and after it, so
    /// that the first tap in the new room is not lost to a busy dog.
    /// </summary>
    private static Scenes.GameHarness In(string button, string args)
    {
        var game = Arrive(Calm + args);
        game.UntilFree();
        game.Run($"click {button}\nframes 2");
        game.UntilFree();
        return game;
    }

    [Fact]
    public void The_toilet_fills_the_need_pays_toilet_experience_and_closes_its_lid_after_five_seconds()
    {
        // Experience starts at 0 so that the total at the end is exactly one toilet reward.
        var game = In("Btn_WCRoom", "--set WCzhi=60 --set jinglizhi=80 --set playerExp=0");
        // The lid sound is absent at 4.9 s and present at 5.1 s, which pins it to five seconds.
        game.Run("""
            tap WC_MaTong
            expect dog.state == wc_shangcesuo_dog
            expect dog.busy == true
            wait 4.9
            expect sounds !has scence_WCClose
            wait 0.2
            expect sounds has scence_WCClose
            wait 6
            expect prefs.WCzhi == 100
            expect dog.busy == false
            """);
        Assert.Equal(GameData.jingyanDataList[GameBean.playerLv].WC_jingyan, GameBean.playerExp);
    }

    /// <summary>
    /// The pair sits on either side of the limit: a saved 80 drops to 79 and is accepted, a saved
    /// 81 drops to 80 and is refused.
    /// </summary>
    [Theory]
    [InlineData(79, "wc_shangcesuo_dog")]
    [InlineData(80, "buxiangyao")]
    public void The_toilet_is_refused_without_need(int need, string state)
    {
        // The room is entered after the first online tick, which takes one point.
        var game = In("Btn_WCRoom", $"--set WCzhi={need + 1} --set jinglizhi=80");
        game.Run($"tap WC_MaTong\nexpect dog.state == {state}");
    }

    [Fact]
    public void The_tap_runs_water_with_its_sound_until_touched_again()
    {
        var game = In("Btn_WCRoom", "--set WCzhi=60 --set jinglizhi=80");
        var water = WCRoomController.instance!.shuilongtou;
        game.Run("tap WC_ShuiLongTou\nframes 2\nexpect sounds has scence_shuilongtou");
        Assert.True(water.ActiveSelf);
        // The controller holds shui while the water runs and must let go of it at the second
        // touch.
        Assert.NotNull(WCRoomController.instance.shui);
        game.Run("tap WC_ShuiLongTou\nframes 2");
        Assert.False(water.ActiveSelf);
        Assert.Null(WCRoomController.instance.shui);
    }

    [Fact]
    public void A_full_sleep_from_fifty_energy_ends_with_the_dog_waking_by_itself()
    {
        var game = In("Btn_SleepRoom", "--set WCzhi=80 --set jinglizhi=50 --set Task_3=0");
        var bedroom = SleepRoomController.instance!;
        game.Run("""
            tap Sleep_Light
            expect dog.state == bed_shangchaung_dog
            expect shown has UI_SleepRoom
            expect sounds has scence_Light
            wait 3.2
            expect dog.state == bed_shuijiao_dog
            expect sounds has ShuiJiao
            """);
        Assert.False(bedroom.islight);
        Assert.True(bedroom.effect_Sleep.ActiveSelf);
        // From 50 to 100 is 50 points, or about 250 seconds at five seconds each: 240 is too short
        // and the further 11 completes it.
        game.Run("expect prefs.Task_3 == 1\nwait 240\nexpect prefs.jinglizhi < 100\nexpect dog.state == bed_shuijiao_dog\nwait 11");
        game.Run("""
            expect prefs.jinglizhi == 100
            expect dog.state == bed_shuixingle_dog
            expect shown !has UI_SleepRoom
            """);
        // No second tap was made, so it is the waking itself that puts the light back on.
        Assert.True(bedroom.islight);
        Assert.False(bedroom.effect_Sleep.ActiveSelf);
    }

    [Theory]
    [InlineData(94, "bed_shangchaung_dog")]
    [InlineData(95, "buxiangyao")]
    public void A_rested_dog_refuses_bed(int energy, string state)
    {
        var game = In("Btn_SleepRoom", $"--set WCzhi=80 --set jinglizhi={energy}");
        game.Run($"tap Sleep_Light\nexpect dog.state == {state}");
    }

    [Theory]
    [InlineData(21, "bed_shuixingle_dog", true)]
    [InlineData(20, "bed_meishuixing_dog", false)]
    public void The_lamp_wakes_a_dog_with_energy_and_a_too_sleepy_one_sleeps_on(int energy, string state, bool awake)
    {
        var game = In("Btn_SleepRoom", $"--set WCzhi=80 --set jinglizhi={energy}");
        game.Run("tap Sleep_Light\nwait 3.2\nexpect dog.state == bed_shuijiao_dog");
        // Energy is put back on the boundary, since a point gained in the 3.2 seconds of sleep
        // would turn the 20 case into 21.
        GameBean.jinglizhi = energy;
        game.Run($"tap Sleep_Light\nexpect dog.state == {state}");
        Assert.Equal(awake, SleepRoomController.instance!.islight);
        if (awake) return;
        game.Run("""
            wait 3.2
            expect dog.state == bed_shuijiao_dog
            expect shown has UI_SleepRoom
            """);
        Assert.True(SleepRoomController.instance.effect_Sleep.ActiveSelf);
    }

    [Fact]
    public void Asleep_in_the_dark_the_puppy_does_not_tire_and_a_second_lights_out_adds_no_second_chain()
    {
        // One table row that takes 3 energy a tick and 1 from the other needs, so a tick that
        // still tired the sleeper would spoil the sum at the end.
        var online = "row\txinqingzhi\tjiezhi\tWCzhi\tqingjiezhi\tjinglizhi\n0\t1\t1\t1\t1\t3";
        var game = Arrive(Calm + "--set WCzhi=80 --set jinglizhi=60", NeedsClockTests.Tables(online));
        game.UntilFree();
        // In takes no tables, so its steps are repeated here.
        game.Run("click Btn_SleepRoom\nframes 2");
        game.UntilFree();
        game.Run("tap Sleep_Light\nwait 3.2");
        // Wake by the lamp, then put it to bed again: energy still rises one point per five seconds.
        game.Run("tap Sleep_Light\nframes 2");
        game.UntilFree();
        game.Run("tap Sleep_Light\nwait 3.2");
        var energy = GameBean.jinglizhi;
        game.Run("wait 15");
        // Fifteen seconds at five a point give 3. A second chain left from the first sleep would
        // give about 6.
        Assert.Equal(energy + 3, GameBean.jinglizhi);
    }

    [Fact]
    public void Leaving_the_bedroom_in_the_dark_puts_the_light_on_so_the_lamp_works_next_time()
    {
        // Too sleepy to get up, the puppy stays in bed in the dark but is free, so the room can be left.
        var game = In("Btn_SleepRoom", "--set WCzhi=80 --set jinglizhi=15");
        // Energy is under the waking limit of 21, so the second tap leaves the dog in bed and the
        // light off.
        game.Run("tap Sleep_Light\nwait 3.2\ntap Sleep_Light\nexpect dog.state == bed_meishuixing_dog");
        game.UntilFree();
        game.Run("click Btn_LivingRoom\nframes 2");
        game.Run("expect room == LivingRoom\nexpect shown !has UI_SleepRoom\nexpect dog.state == idle_putongdaiji");
        // The night's sleep finished the sleep task, so the living room opens the task list.
        game.Run("expect shown has UI_Task\nclick Close_Task\nframes 2");
        game.UntilFree();
        game.Run("click Btn_SleepRoom\nframes 2");
        game.UntilFree();
        GameBean.jinglizhi = 50;
        // Had the light stayed off, this tap would count as waking the dog and not as sending it
        // to bed.
        game.Run("tap Sleep_Light\nexpect dog.state == bed_shangchaung_dog");
    }

    [Theory]
    [InlineData("click Btn_LivingRoom")]
    [InlineData("key back")]
    public void The_sleeping_puppy_is_free_to_be_left_and_leaving_ends_its_sleep(string leave)
    {
        // A pressing need and a touch don't get it out of bed; leaving the room does.
        var game = In("Btn_SleepRoom", "--set WCzhi=15 --set jinglizhi=50");
        game.Run("""
            tap Sleep_Light
            wait 3.2
            expect dog.state == bed_shuijiao_dog
            expect dog.busy == false
            tap Dog_tou
            tap Sleep_Bed
            wait 4
            expect dog.state == bed_shuijiao_dog
            expect shown !has SpecialState
            """);
        // Looks at what is playing at this moment, so the same check serves before and after
        // leaving.
        bool Snoring() => game.World.Audio.Playing.Any(s => s.Clip?.Name == nameof(SoundName.ShuiJiao));
        Assert.True(Snoring());
        game.Run($"{leave}\nframes 2\nexpect room == LivingRoom\nexpect shown !has UI_SleepRoom\nexpect dog.state != bed_shuijiao_dog");
        Assert.False(Snoring());
        Assert.False(GameDateControl.instance!.issleep);
        var energy = GameBean.jinglizhi;
        // Twelve seconds cover two steps of five, so a sleep chain still running would raise the
        // energy. A needs tick may lower it, hence the comparison with <=.
        game.Run("wait 12");
        Assert.True(GameBean.jinglizhi <= energy, "the energy chain runs on outside the bedroom");
    }

    [Fact]
    public void The_robot_vacuum_runs_its_loop_and_the_dog_barks_at_it_leaving_the_dog_free()
    {
        var game = In("Btn_WCRoom", "--set WCzhi=60 --set jinglizhi=80");
        // Counted before the tap, so that the check is on the two barks the vacuum adds.
        var barks = game.Played("SaoDiChe");
        game.Run("tap WC_SaoDiChe\nframes 2\nexpect dog.busy == false");
        Assert.Equal("wc_saodiche_scence", Home.WCRoom.GetChild(0).GetComponent<Pawhouse.Engine.Animator>()!.CurrentStateName);
        game.Run("wait 8");
        Assert.Equal(barks + 2, game.Played("SaoDiChe"));
    }

    [Fact]
    public void The_bed_is_for_pillow_play_and_the_wardrobe_door_leads_to_the_wardrobe_and_back()
    {
        var game = In("Btn_SleepRoom", "--set WCzhi=80 --set jinglizhi=80");
        game.Run("tap Sleep_Bed\nexpect dog.state == bed_zhentou_dog\nexpect prefs.jinglizhi == 80");
        game.UntilFree();
        // The back key goes up one level: from the wardrobe to the bedroom, where from the bedroom
        // it leads to the living room.
        game.Run("""
            tap Sleep_YiGui
            frames 2
            expect room == ClothesRoom
            expect dog.state == clotheroom_02
            expect shown has UI_ClothesRoom
            expect shown !has UI_Back
            key back
            frames 2
            expect room == SleepRoom
            expect dog.busy == false
            expect shown !has UI_ClothesRoom
            """);
    }

    [Fact]
    public void Going_to_bed_very_tired_offers_the_potion_once_asleep()
    {
        var game = In("Btn_SleepRoom", "--set WCzhi=80 --set jinglizhi=15");
        game.Run("tap Sleep_Light\nframes 1");
        // Hidden by hand so that its return marks the offer: still hidden 2.9 seconds later, shown
        // after 3.1.
        Home.UI_LivingRoom.SetActive(false);
        game.Run("wait 2.9\nexpect shown !has UI_LivingRoom\nwait 0.2\nexpect shown has UI_LivingRoom");
    }
}

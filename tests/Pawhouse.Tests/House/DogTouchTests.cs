/*
 * Taps the dog's body parts through the harness and checks the reaction state, the voice and the
 * Task_5 counter. Task_5 is set to 0 on arrival, so its value shows how many touches were
 * accepted, and UntilFree separates touches that may count from those made while the dog is busy.
 */
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

public class DogTouchTests
{
    [Theory]
    [InlineData("Dog_tou", "idle_diantoubu", "DianTouBu")]
    [InlineData("Dog_body", "idle_dianshenti", "DianShenTi")]
    [InlineData("Dog_yanjing", "idle_yanjing", "DianYanJing")]
    [InlineData("Dog_erduo_L", "idle_erduo_left", "DianErDuo_L")]
    [InlineData("Dog_erduo_R", "idle_erduo_right", "DianErDuo_R")]
    [InlineData("Dog_zhuazi_L", "idle_dianzhuazi_left", "DianJiZhuaZi_L")]
    [InlineData("Dog_zhuazi_R", "idle_dianzhuazi_right", "DianJiZhuaZI_R")]
    public void A_touch_on_the_dog_plays_its_reaction_once_and_counts_for_the_task(string tag, string reaction, string voice)
    {
        var game = Arrive("--set Task_5=0");
        game.Run("click Btn_SleepRoom\nframes 2");
        game.UntilFree();
        // The second tap lands while the dog is still busy, so the counter stays at 1.
        game.Run($"""
            tap {tag}
            expect dog.state == {reaction}
            expect dog.busy == true
            expect sounds has {voice}
            expect prefs.Task_5 == 1
            tap {tag}
            expect prefs.Task_5 == 1
            """);
        game.UntilFree();
        game.Run($"tap {tag}\nexpect prefs.Task_5 == 2");
    }

    [Fact]
    public void Touches_do_nothing_in_the_bath_or_before_the_guide_is_done()
    {
        var game = Arrive("--set Task_5=0");
        game.UntilFree();
        game.Run("click Btn_ShowerRoom\nframes 2\ntap Dog_tou\nexpect dog.state == idle_xizao\nkey back\nframes 2");
        game.UntilFree();
        // Clearing the flag in mid-game stands for an unfinished guide. The closing check for 0
        // covers this tap and the earlier one in the bath.
        GameBean.isDoneGuide = 0;
        game.Run("tap Dog_tou\nexpect prefs.Task_5 == 0");
    }
}

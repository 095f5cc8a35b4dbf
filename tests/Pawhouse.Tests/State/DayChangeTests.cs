/*
 * Checks that a running game notices a new calendar day by itself, without a relaunch. Each test
 * hooks GameBean.newDay to count the changes, launches through the fixture at a chosen time, then
 * moves on by short frames or by skipping the clock. Results are read from GameBean and from the
 * store.
 */
using Pawhouse;
using Pawhouse.Engine;

namespace Pawhouse.Tests.State;

public class DayChangeTests : GameBeanFixture
{
    private static void Run(World world, double seconds)
    {
        // Steps of 0.02 seconds make about 50 frames for each second asked for.
        for (var t = 0.0; t < seconds; t += 0.02) world.Frame(0.02f);
    }

    [Fact]
    public void Midnight_while_running_resets_the_day_once_and_keeps_the_sign_in_track()
    {
        var days = 0;
        GameBean.newDay = () => days++;
        Store.SetString("time_ad", Ticks(Day1));
        Store.SetInt("Task_5", 15);
        Store.SetInt("GotTask_0", 1);
        Store.SetInt("signDay", 3);
        Store.SetInt("isSignToDay", 1);
        // Evening of the same day: the launch resets nothing.
        var world = Launch(Day1.Date.AddHours(23).AddMinutes(59).AddSeconds(50));
        Run(world, 5);
        Assert.Equal((0, 15, 1), (days, GameBean.Task_5, GameBean.isSignToDay));

        // The launch was at 23:59:50 and 5 seconds have passed, so these 10 end at about 00:00:05.
        Run(world, 10);

        Assert.Equal(1, days);
        Assert.Equal((5, 0), (Store.GetInt("Task_5"), Store.GetInt("GotTask_0")));
        Assert.Equal((3, 0), (Store.GetInt("signDay"), Store.GetInt("isSignToDay")));
        Assert.Equal(2, Store.GetInt("lastTime_choujiang"));
        Assert.Equal(Day1.Date.AddDays(1), GameBean.ReadTime("time_ad").Date);

        // The rest of the new day is the same day; a later night is a day again, and the track goes on.
        Run(world, 60);
        ((GameClock)world.Clock).Skip(TimeSpan.FromDays(1));
        Run(world, 1);
        Assert.Equal(2, days);
        Assert.Equal(3, GameBean.signDay);
    }

    [Fact]
    public void A_clock_set_back_across_midnight_is_no_new_day()
    {
        var days = 0;
        GameBean.newDay = () => days++;
        var world = Launch(Day1);
        GameBean.Add_Task0(2);
        ((GameClock)world.Clock).Skip(TimeSpan.FromDays(-1));
        // The clock goes to 30 April and then back to 1 May. Neither is later than the day already
        // recorded, so Task_0 keeps its 2.
        Run(world, 1);
        ((GameClock)world.Clock).Skip(TimeSpan.FromDays(1));
        Run(world, 1);

        Assert.Equal(0, days);
        Assert.Equal(2, GameBean.Task_0);
    }
}

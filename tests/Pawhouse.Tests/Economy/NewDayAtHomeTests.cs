/*
 * Checks what happens when midnight passes while the player is at home. One long scenario arrives
 * thirty seconds before the date changes, lets the clock run over it, then reads the saved
 * counters and the open task list. After that it closes the list, claims the sign-in that was held
 * back and checks that the claim is stored under the new date.
 */
using System.Globalization;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.Economy;

public class NewDayAtHomeTests
{
    /// <summary>
    /// Thirty seconds before midnight, so the script's "wait 30" is enough to cross into 2 May.
    /// </summary>
    private static readonly DateTime Evening = new(2026, 5, 1, 23, 59, 30);

    [Fact]
    public void Midnight_with_the_house_open_starts_a_new_day_and_the_sign_in_waits_for_the_task_list_to_close()
    {
        // Signed in today on day 3 of the track; the eat task was claimed and the touch task is ready.
        var game = Arrive("--now " + Evening.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture) + " " + SameDay(Evening)
            + "--set isSignToDay=1 --set signDay=3 --set Task_0=3 --set GotTask_0=1 --set Task_5=20 --set lastTime_choujiang=0 "
            + "--set xinqingzhi=80 --set jiezhi=80 --set WCzhi=80 --set jinglizhi=80");
        // No free draws are left, so this marker starts hidden; it must light up once the new day
        // restores two.
        Assert.False(Home.xiaohongdian_fanpai.ActiveSelf);
        game.Run("""
            expect shown has UI_Task
            expect shown has xiaohongdian_task
            wait 30
            expect prefs.Task_0 == 0
            expect prefs.GotTask_0 == 0
            expect prefs.Task_5 == 10
            expect prefs.isSignToDay == 0
            expect prefs.signDay == 3
            expect prefs.lastTime_choujiang == 2
            expect shown has UI_Task
            expect shown !has UI_Denglu
            expect shown !has xiaohongdian_task
            """);
        // The list stays open over midnight, so its labels must be redrawn in place, not only the
        // saved values reset.
        var list = Home.UI_Task.GetComponent<TaskController>()!;
        Assert.Equal(("0/3", "10/20"), (list.task_wanchengdu[0].Content, list.task_wanchengdu[5].Content));
        Assert.True(Home.xiaohongdian_fanpai.ActiveSelf);
        Assert.Same(game.World.Resources.Load<Pawhouse.Engine.Sprite>("Tasks/go_e"), Home.tasks[0].Sprite);

        game.Run("""
            click Close_Task
            frames 2
            expect shown has UI_Denglu
            click SignGetReword
            wait 1.1
            expect prefs.signDay == 4
            expect shown !has UI_Denglu
            wait 5
            expect shown !has UI_Denglu
            """);
        Assert.Equal(new DateTime(2026, 5, 2), GameBean.ReadTime("signTime").Date);
    }
}

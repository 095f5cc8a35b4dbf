/*
 * Exercises the daily task list: the order and look of its rows, claiming rewards, the red dot,
 * and the go buttons that send the puppy to the room a task needs. Most scenarios set progress
 * through saved Task_n and GotTask_n values, arrive at home and tap through the list. They then
 * check the purse, the room and closePanelList, which must keep no entry for a panel that has
 * closed.
 */
using Pawhouse.Engine;
using Pawhouse.Tests.House;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.Economy;

public class TaskPanelTests
{
    // Signed in today, so only the task list asks for attention.
    private static readonly string Today = SameDay() + "--set isSignToDay=1 --set xinqingzhi=80 --set jiezhi=80 --set WCzhi=80 --set jinglizhi=80 ";

    /// <summary>
    /// Every read starts a new game, so a test reads this once and keeps the result.
    /// </summary>
    private static Scenes.GameHarness Tasks => Arrive(Today);

    [Fact]
    public void Ready_tasks_rise_to_the_top_pay_once_and_the_red_dot_goes_with_the_last_claim()
    {
        // Play game (target 2) and play (target 3) are ready, sleep is done, the rest under way.
        var game = Arrive(Today + "--set Task_1=2 --set Task_4=3 --set Task_3=1 --set GotTask_3=1 --set Task_0=1 --set playerGolds=100");
        // A waiting reward opens the list when the living room comes up.
        game.Run("expect shown has UI_Task\nexpect shown has xiaohongdian_task\nexpect prefs.NoGet_taskNumber == 2");
        // Index in taskLan is the task number, while SiblingIndex is the place on screen. The two
        // ready tasks take places 0 and 1, and the finished one drops to 5, the last of six.
        var rows = Home.taskLan;
        Assert.Equal((0, 1, 5), (rows[4].SiblingIndex, rows[1].SiblingIndex, rows[3].SiblingIndex));
        Assert.Same(game.World.Resources.Load<Sprite>("Tasks/get_e"), Home.tasks[4].Sprite);
        Assert.Same(game.World.Resources.Load<Sprite>("Tasks/Check mark"), Home.tasks[3].Sprite);
        Assert.Same(game.World.Resources.Load<Sprite>("Tasks/go_e"), Home.tasks[0].Sprite);
        var progress = Home.UI_Task.GetComponent<TaskController>()!;
        // Task 0 stands at 1 of 3, and both the label and the bar must say so.
        Assert.Equal(("1/3", 1f / 3), (progress.task_wanchengdu[0].Content, progress.Image_tasks[0].FillAmount));
        Assert.Equal("60", Home.UI_Task.Find(TaskController.ContentPath + "Task_play/Icon_Right/Money")!.GetComponent<Text>()!.Content);

        // Task 4 pays its 60 on top of 100. One reward is still waiting, so the red dot must stay.
        game.Run("""
            click GetReword_Task:4
            frames 2
            expect prefs.playerGolds == 160
            expect prefs.GotTask_4 == 1
            expect prefs.NoGet_taskNumber == 1
            expect shown has xiaohongdian_task
            expect shown has UI_Got
            expect shown !has GetReword_Task:4
            """);
        // A repeated tap on a paid task pays nothing.
        progress.GetReword_Task(4);
        // Task 0 is only at 1 of 3, so a direct call must be refused for unfinished progress, just
        // as task 4 is refused for being paid already.
        progress.GetReword_Task(0);
        Assert.Equal(160, GameBean.Get_playerGolds());
        Assert.Equal(5, rows[4].SiblingIndex);

        // The second reward adds 80 to 160. With nothing left to claim the red dot goes out.
        game.Run("""
            click GetReword_Task:1
            frames 2
            expect prefs.playerGolds == 240
            expect prefs.NoGet_taskNumber == 0
            expect shown !has xiaohongdian_task
            key back
            frames 2
            expect shown !has UI_Task
            """);
        Assert.Empty(FrameworkInit.instance!.closePanelList);
    }

    [Fact]
    public void Care_counts_toward_its_task_up_to_the_target_and_lights_the_red_dot()
    {
        // One short of the target of 20, so a single touch completes the task and the second shows
        // that the count stops there. Reaching the target in the room lights the dot without
        // opening the list over the play.
        var game = Arrive(Today + "--set Task_5=19");
        game.Run("expect shown !has UI_Task\nexpect shown !has xiaohongdian_task");
        game.UntilFree();
        game.Run("tap Dog_tou\nframes 2\nexpect prefs.Task_5 == 20\nexpect shown has xiaohongdian_task\nexpect shown !has UI_Task");
        // The puppy must have finished reacting to the first touch, or the second might not be
        // accepted and would prove nothing.
        game.UntilFree();
        game.Run("tap Dog_tou\nframes 2\nexpect prefs.Task_5 == 20");
    }

    [Fact]
    public void A_double_tap_on_claim_does_not_press_the_go_button_that_slides_under_it()
    {
        // The claimed row drops to the bottom and the eat row's go button takes its place.
        var game = Arrive(Today + "--set Task_5=20");
        game.UntilFree();
        game.Run("click Btn_Task\nframes 2");
        var at = ScriptRunner.Target(game.World, "GetReword_Task:5")!.Value / game.World.ScreenSize * new System.Numerics.Vector2(1920, 1080);
        var again = $"click @{at.X:0},{at.Y:0}";
        // The second tap lands eight frames after the first, on a different button. It must count
        // as part of the double tap: 100 gold paid once, and still in the living room.
        game.Run($"click GetReword_Task:5\nframes 8\n{again}\nframes 2\nexpect prefs.playerGolds == 100\nexpect room == LivingRoom\nexpect shown has UI_Task");
        // A tap that is not the tail of the claim's double tap goes as always.
        game.Run($"wait 1\n{again}\nframes 2\nexpect room == FoodRoom\nexpect shown !has UI_Task");
    }

    /// <summary>
    /// Each button is tried with its need too low and then high enough. The Task1 rows pin the
    /// limit: 20 is refused and 21 passes.
    /// </summary>
    public static TheoryData<string, string, string, int, string?, string?> GoButtons => new()
    {
        // button, room to start in, need, its value, room reached (null: refused), refusal text
        { "Task1", "Btn_SleepRoom", "WCzhi", 20, null, "It means less than 20%, can not eat, please take the puppy to the bathroom first" },
        { "Task1", "Btn_SleepRoom", "WCzhi", 21, "FoodRoom", null },
        { "Task3", "Btn_EatRoom", "jiezhi", 20, null, "The hunger value is less than 20%, cannot take a bath, please take the puppy to eat something first" },
        { "Task3", "Btn_EatRoom", "jiezhi", 60, "ShowerRoom", null },
        { "Task4", "Btn_EatRoom", "WCzhi", 20, null, "The puppy needs the toilet, please take it to the bathroom first" },
        { "Task4", "Btn_EatRoom", "WCzhi", 60, "SleepRoom", null },
        { "Task5", "Btn_SleepRoom", "jinglizhi", 20, null, "Energy is less than 20% Can't play, please take the puppy to bed first" },
        { "Task5", "Btn_SleepRoom", "jinglizhi", 60, "LivingRoom", null },
    };

    [Theory]
    [MemberData(nameof(GoButtons))]
    public void Go_buttons_send_the_puppy_to_its_room_or_say_why_not(string button, string from, string need, int value, string? room, string? refusal)
    {
        var game = Tasks;
        game.UntilFree();
        game.Run($"click {from}\nframes 2");
        // Remembered because a refusal must leave the puppy in the room it was in.
        var start = game.Text("room");
        // Sets the static GameBean property named in the row. A misspelt name gives null here and
        // fails the test with a null reference.
        typeof(GameBean).GetProperty(need)!.SetValue(null, value);
        game.Run($"click Btn_Task\nframes 2\nexpect shown has UI_Task\nclick {button}\nframes 2");
        if (room == null)
        {
            Assert.Equal(refusal, game.Text("toast"));
            Assert.Equal(start, game.Text("room"));
            Assert.True(game.Shown("UI_Task"));
            return;
        }
        Assert.Equal(room, game.Text("room"));
        Assert.False(game.Shown("UI_Task"));
        // Leaving through a go button must also remove the list's own close entry; hiding the
        // panel alone would leave it in closePanelList.
        Assert.DoesNotContain(FrameworkInit.instance!.closePanelList, e => e.MethodName == nameof(GameControl.OnCloseTask));
    }

    [Fact]
    public void The_game_and_touch_buttons_open_the_mini_games_or_just_get_out_of_the_way()
    {
        var game = Tasks;
        game.UntilFree();
        // Task2 is tapped from the food room, so it has to change rooms as well as open the mini
        // games. Task6 is tapped when already in the living room, where closing the list is all
        // there is to do.
        game.Run("""
            click Btn_EatRoom
            frames 2
            click Btn_Task
            frames 2
            click Task2
            frames 2
            expect room == LivingRoom
            expect shown has UI_SmallGame
            expect shown !has UI_Task
            expect music == bg_game
            key back
            frames 2
            expect shown !has UI_SmallGame
            click Btn_Task
            frames 2
            click Task6
            frames 2
            expect shown !has UI_Task
            expect room == LivingRoom
            """);
        Assert.Empty(FrameworkInit.instance!.closePanelList);
    }

    [Fact]
    public void A_go_button_in_the_bath_leaves_through_the_bath_so_the_clothes_come_back()
    {
        // Dresses the puppy in a top before the bath. Task4 then leaves for the bedroom without
        // the bath's own exit button, and the top must be visible again there.
        var game = Arrive(Today + "--set DogShangYi=5");
        game.UntilFree();
        game.Run("click Btn_ShowerRoom\nframes 2\nclick Btn_Task\nframes 2\nclick Task4\nframes 2\nexpect room == SleepRoom\nexpect shown !has UI_ShowerRoom\nexpect shown has UI_Back");
        Assert.True(Home.shangyi2.ActiveSelf);
    }
}

using System.Globalization;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The daily task panel: six rows with their names, progress bars and rewards, the go buttons that
/// send the player where a task is done, and the claim of a finished task's gold.
/// </summary>
public sealed class TaskController : Component
{
    public const string ContentPath = "Bg/Scroll View/Viewport/Content/";

    public readonly string[] taskStrList = ["Task_eat", "Task_smallGame", "Task_xizao", "Task_sleep", "Task_play", "Task_hudong"];
    public Text[] task_names = [];
    public Image[] Image_tasks = [];
    public Text[] task_wanchengdu = [];
    /// <summary>The need a go button asks for: strictly above this.</summary>
    public int minValue = 20;

    /// <summary>A claim re-sorts the rows, so the tail of a double tap on it would land on another row's go button.</summary>
    private readonly DoubleTapGuard _claimed = new();

    private static GameControl Home => GameControl.instance!;

    protected override void Start()
    {
        for (var i = 0; i < taskStrList.Length; i++)
            Node.Find(ContentPath + taskStrList[i] + "/Icon_Right/Money")!.GetComponent<Text>()!.Content =
                GameData.taskDataList[i].number.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        MusicControl.instance?.playSound(SoundName.ui_clickOpen);
        Home.UpdateTask(false);
        ShowProgress();
    }

    /// <summary>Writes the rows' names in the current language and their progress.</summary>
    public void ShowProgress()
    {
        for (var id = 0; id < task_names.Length; id++)
        {
            task_names[id].Content = GameTexts.Get("task_name_" + id);
            var count = GameBean.Get_Task(id);
            var target = GameData.taskDataList[id].finish_deep;
            Image_tasks[id].FillAmount = target > 0 ? Math.Clamp((float)count / target, 0f, 1f) : 1f;
            task_wanchengdu[id].Content = count.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Task1()
    {
        if (!Tap()) return;
        if (GameBean.WCzhi > minValue) LeaveFor(Home.OnClick_EatRoom);
        else Refuse("便意值小于" + minValue + "%，不能去进食，请先带狗宝宝去上卫生间吧",
            "It means less than " + minValue + "%, can not eat, please take the puppy to the bathroom first");
    }

    public void Task2()
    {
        if (!Tap()) return;
        LeaveFor(Home.OpenSmallGames);
    }

    public void Task3()
    {
        if (!Tap()) return;
        if (GameBean.jiezhi > minValue) LeaveFor(Home.OnClick_ShowerRoom);
        else Refuse("饥饿值小于" + minValue + "%，不能去洗澡，请先带狗宝宝去吃点东西吧",
            "The hunger value is less than " + minValue + "%, cannot take a bath, please take the puppy to eat something first");
    }

    public void Task4()
    {
        if (!Tap()) return;
        if (GameBean.WCzhi > minValue) LeaveFor(Home.OnClick_SleepRoom);
        else Refuse("狗狗想要上厕所，请先带它去卫生间哦", "The puppy needs the toilet, please take it to the bathroom first");
    }

    public void Task5()
    {
        if (!Tap()) return;
        if (GameBean.jinglizhi > minValue) LeaveFor(Home.OnClick_LivingRoom);
        else Refuse("体力值小于" + minValue + "%，不能玩耍，请先带狗宝宝去睡觉吧",
            "Energy is less than " + minValue + "% Can't play, please take the puppy to bed first");
    }

    /// <summary>Interacting happens wherever the puppy is: the panel just gets out of the way.</summary>
    public void Task6()
    {
        if (!Tap()) return;
        Home.Close_Task();
    }

    /// <summary>Pays a finished task's gold once; a tap on a task not ready, or already paid, does nothing.</summary>
    public void GetReword_Task(int id)
    {
        if (GameControl.StageOf(id) != GameControl.TaskStage.Ready) return;
        _claimed.Arm(Clock);
        MusicControl.instance?.playSound(SoundName.ui_GetReword);
        var home = Home;
        home.UI_Got.SetActive(true);
        home.UI_Got.GetComponent<CanvasGroup>()!.Alpha = 1f;
        using var tx = GameBean.Transaction();
        Effect_Close(id);
        GameDateControl.instance!.update_Message(Icon_Main.Gold, GameData.taskDataList[id].number);
        GameBean.Add_NoGetTaskNumber(-1);
        GameBean.Set_IsGotTask(id, 1);
        home.UpdateTask(false);
        tx.Commit();
    }

    public void Effect_Close(int id) => Home.task_Effect[id].SetActive(false);

    /// <summary>A go tap, unless it follows a claim too closely to be meant for the row now under it.</summary>
    private bool Tap()
    {
        if (_claimed.Blocks(Clock)) return false;
        MusicControl.instance?.playSound(SoundName.ui_click);
        return true;
    }

    private static void Refuse(string zh, string en) => Home.TipTip(Languages.Pick(zh, en));

    // The panel closes, the puppy is let go of whatever it was doing, and the room changes.
    private static void LeaveFor(Action room)
    {
        var home = Home;
        home.Close_Task();
        if (!home.StepOutOfSideRoom()) return;
        if (AnimController.instance is { } dog) dog.isAnim_state = false;
        room();
    }
}

using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The daily task list: each row's button (go, claim or done), its order, the HUD red dot and the panel.</summary>
public sealed partial class GameControl
{
    /// <summary>The row buttons' images: go, claim or done.</summary>
    public Image[] tasks = [];
    /// <summary>The claim effects, each carrying its row's claim control.</summary>
    public Node[] task_Effect = [];
    /// <summary>The six rows, in table order; their sibling order is the list's order.</summary>
    public Node[] taskLan = [];
    public Node testContent = null!;
    public Node xiaohongdian_task = null!;

    /// <summary>Where a task stands today.</summary>
    public enum TaskStage { UnderWay, Ready, Done }

    public static TaskStage StageOf(int id)
    {
        if (GameBean.Get_Task(id) < GameData.taskDataList[id].finish_deep) return TaskStage.UnderWay;
        return GameBean.IsGot_Task(id) == 0 ? TaskStage.Ready : TaskStage.Done;
    }

    /// <summary>Refreshes the rows, their order and the red dot; with <paramref name="openPanel"/> a waiting reward opens the panel.</summary>
    public void UpdateTask(bool openPanel)
    {
        testContent.LocalPosition = Vector3.Zero;
        if (GameBean.isDoneGuide != 1) return;
        var ready = 0;
        for (var id = 0; id < tasks.Length; id++)
        {
            var stage = StageOf(id);
            if (stage == TaskStage.Ready) ready++;
            ShowTaskButton(id, stage);
        }
        taskPaiXu();
        GameBean.set_NoGet_TaskNumber(ready);
        if (openPanel && ready > 0 && FrameworkInit.instance is not { AnyPanelOpen: true }) OnClick_Task();
        xiaohongdian_task.SetActive(ready > 0);
    }

    /// <summary>Gives a row's button its look for <paramref name="stage"/>; only a task under way takes the go tap.</summary>
    public void ShowTaskButton(int id, TaskStage stage)
    {
        var english = GameBean.gameLanguage != 0;
        var (sprite, label) = stage switch
        {
            TaskStage.Ready => (english ? "Tasks/get_e" : "Tasks/get", "task_get"),
            TaskStage.UnderWay => (english ? "Tasks/go_e" : "Tasks/go", "task_go"),
            _ => ("Tasks/Check mark", null),
        };
        var button = tasks[id];
        button.Node.SetActive(true);
        button.Sprite = World.Resources.Load<Sprite>(sprite);
        button.Node.GetComponent<Button>()!.Interactable = stage == TaskStage.UnderWay;
        // The pills carry their word on a label; the check mark says it alone.
        if (button.Node.Find("label")?.GetComponent<Text>() is { } text)
        {
            text.Node.SetActive(label != null);
            if (label != null) text.Content = GameTexts.Get(label);
        }
        task_Effect[id].SetActive(stage == TaskStage.Ready);
    }

    /// <summary>Ready rows move to the top, done rows to the bottom, one after another in table order.</summary>
    public void taskPaiXu()
    {
        for (var id = 0; id < taskLan.Length; id++)
        {
            var stage = StageOf(id);
            if (stage == TaskStage.Ready) taskLan[id].SetSiblingIndex(0);
            else if (stage == TaskStage.Done) taskLan[id].SetSiblingIndex(taskLan[id].Parent!.ChildCount - 1);
        }
    }

    public void OnClick_Task()
    {
        // One entry however often it opens: a panel opened while shown must not need two back keys.
        FrameworkInit.instance?.QueueRemove(nameof(OnCloseTask));
        FrameworkInit.instance?.addPanel(UI_Task, OnCloseTask);
        UI_Task.SetActive(true);
    }

    public void CloseTask()
    {
        MusicControl.instance?.playSound(SoundName.ui_clickClose);
        UI_Task.SetActive(false);
    }

    public bool OnCloseTask()
    {
        CloseTask();
        return true;
    }

    public void Close_Task()
    {
        FrameworkInit.instance?.QueueRemove(nameof(OnCloseTask));
        CloseTask();
    }

    /// <summary>
    /// Leaves a room that has its own way out (the bath, the wardrobe, the play rooms) through it, so
    /// a room change from a panel never strands that room's layer; false while the play room refuses.
    /// </summary>
    public bool StepOutOfSideRoom()
    {
        rooms.Current.WayOut?.Invoke();
        return CurrentRoom != GameRoom && CurrentRoom != BengChuangRoom;
    }

    /// <summary>The mini-game chooser, opened as the living room's console opens it.</summary>
    public void OpenSmallGames()
    {
        if (CurrentRoom != LivingRoom) OnClick_LivingRoom();
        if (CurrentRoom == LivingRoom) LivingRoomController.instance?.LivingRoom_Action("living_LittleGame");
    }
}

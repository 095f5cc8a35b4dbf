namespace Pawhouse;

// The six daily tasks: progress capped by the task table, a claimed flag each, and the number of
// finished tasks whose reward waits.
public sealed partial class GameBean
{
    private const int TaskCount = 6;

    // Analytics numbers the tasks by type; tasks 4 and 5 are swapped there.
    private static readonly int[] TaskEventNumbers = [1, 2, 3, 4, 6, 5];

    public static void Add_Task0(int i) => AddTask(0, i);
    public static void Add_Task1(int i) => AddTask(1, i);
    public static void Add_Task2(int i) => AddTask(2, i);
    public static void Add_Task3(int i) => AddTask(3, i);
    public static void Add_Task4(int i) => AddTask(4, i);
    public static void Add_Task5(int i) => AddTask(5, i);

    public static int Get_Task(int id) => Store.GetInt("Task_" + id);

    public static int IsGot_Task(int id) => Store.GetInt("GotTask_" + id);

    /// <summary>Sets the claimed flag of task 0..5; other ids are ignored.</summary>
    public static void Set_IsGotTask(int id, int state)
    {
        if (id is < 0 or >= TaskCount) return;
        TaskGot(id) = state;
        Store.SetInt("GotTask_" + id, state);
    }

    public static void Add_NoGetTaskNumber(int i)
    {
        NoGet_taskNumber = Clamp((long)NoGet_taskNumber + i, 0, TaskCount);
        Store.SetInt("NoGet_taskNumber", NoGet_taskNumber);
    }

    /// <summary>Writes the waiting-reward count; the value in memory stays as it is.</summary>
    public static void set_NoGet_TaskNumber(int n) => Store.SetInt("NoGet_taskNumber", n);

    private static void AddTask(int id, int i)
    {
        ref var progress = ref TaskProgress(id);
        progress = Clamp((long)progress + i, 0, GameData.taskDataList[id].finish_deep);
        Store.SetInt("Task_" + id, progress);
        AnalysisHelper.TaskLog(TaskEventNumbers[id], progress);
    }

    private static ref int TaskProgress(int id)
    {
        switch (id)
        {
            case 0: return ref S.Task_0;
            case 1: return ref S.Task_1;
            case 2: return ref S.Task_2;
            case 3: return ref S.Task_3;
            case 4: return ref S.Task_4;
            case 5: return ref S.Task_5;
            default: throw new ArgumentOutOfRangeException(nameof(id), id, "Task ids run from 0 to 5.");
        }
    }

    private static ref int TaskGot(int id)
    {
        switch (id)
        {
            case 0: return ref S.GotTask_0;
            case 1: return ref S.GotTask_1;
            case 2: return ref S.GotTask_2;
            case 3: return ref S.GotTask_3;
            case 4: return ref S.GotTask_4;
            case 5: return ref S.GotTask_5;
            default: throw new ArgumentOutOfRangeException(nameof(id), id, "Task ids run from 0 to 5.");
        }
    }
}

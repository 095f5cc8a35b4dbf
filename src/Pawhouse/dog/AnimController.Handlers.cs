/*
 * Answers calls from the dog's animation clips by paying for care, playing sounds and tidying up
 * after food and toys. Meal and toy payments go through PendingPayments.Settle, while the toilet
 * visit pays directly. Steps that need time run as coroutines: biting food away, filling the mood
 * bar, stopping the shake effect. The food and toy ones clear isMove or isPlayToy on their room's
 * tool controller as their last step.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The handlers the dog's clips call at their marked moments; care pays here.</summary>
public sealed partial class AnimController
{
    private const int MealHunger = 30;
    private const float MoodBarDelay = 0.1f;
    private const float MoodBarSeconds = 1f;
    private const float ToyEndSeconds = 0.7f;
    private const float ShakeSeconds = 1f;

    public void Add_JieZhi() => PendingPayments.Settle(PendingPayment.Meal, PayMeal);

    /// <summary>What a meal pays, at the eating clip's moment or at once when the game quits first.</summary>
    public void PayMeal()
    {
        using var change = GameBean.Transaction();
        GameDateControl.instance?.update_Message(Icon_Main.JiE, MealHunger);
        // The experience comes from the table row for the player's present level, so playerLv must
        // be a valid index.
        GameBean.addPlayerExp(GameData.jingyanDataList[GameBean.playerLv].chidongxi_jingyan, false);
        GameBean.Add_Task0(1);
        GameControl.instance?.UpdateTask(false);
        change.Commit();
    }

    public void ShangWanCeSuo()
    {
        using var change = GameBean.Transaction();
        GameDateControl.instance?.update_Message(Icon_Main.WC, 100);
        GameControl.instance?.Add_WcExp();
        change.Commit();
    }

    public void AddExp_Sleep()
    {
        GameBean.Add_Task3(1);
        GameControl.instance?.UpdateTask(false);
    }

    public IEnumerator<object?> closeShuaiShui()
    {
        var effect = GameControl.instance?.effect_ShuaiShui;
        effect?.SetActive(true);
        // Marks the dog as busy; this coroutine does not clear the flag, NextIdle_Start does.
        isAnim_state = true;
        yield return new WaitForSeconds(ShakeSeconds);
        effect?.SetActive(false);
    }

    public void MusicOver()
    {
        if (MusicControl.instance is { } music) music.c_music.Mute = false;
        GameControl.instance?.effect_Music1.SetActive(false);
        GameControl.instance?.effect_Music2.SetActive(false);
    }

    public void dangqiuqianloop() => DogSoundPlay(SoundName.DangQiuQianLoop, false);
    public void bengchuang1() => DogSoundPlay(SoundName.BengChuang1, false);
    public void bengchuang2() => DogSoundPlay(SoundName.BengChuang2, false);
    public void bengchuang3() => DogSoundPlay(SoundName.BengChuang3, false);
    public void bengchuang4() => DogSoundPlay(SoundName.BengChuang4, false);
    public void bengchuang5() => DogSoundPlay(SoundName.BengChuang5, false);

    /// <summary>The end of eating: the bowl empties, or a solid food goes in three bites.</summary>
    public void FoodClose()
    {
        var tool = FoodRoom_ToolController.instance;
        // Without a current food there is nothing to end. Clearing CurrentFood below makes a
        // repeated call stop here, while Bites keeps its own reference.
        if (tool?.CurrentFood is not { } food) return;
        if (FoodRoom_ToolController.IsPoured(tool.Current_foodID))
            food.DOMove(tool.EmptyBowl, 1.5f).SetEase(Ease.InOutCubic);
        else StartCoroutine(Bites(food, tool));
        tool.CurrentFood = null;
    }

    /// <summary>
    /// Hides three children at 0, 0.5 and 1 second and the whole food at 3 seconds. The food needs
    /// at least three children; they are switched back on under the hidden parent so it is whole
    /// when shown again.
    /// </summary>
    private static IEnumerator<object?> Bites(Node food, FoodRoom_ToolController tool)
    {
        food.GetChild(0).SetActive(false);
        yield return new WaitForSeconds(0.5f);
        food.GetChild(1).SetActive(false);
        yield return new WaitForSeconds(0.5f);
        food.GetChild(2).SetActive(false);
        yield return new WaitForSeconds(2f);
        food.SetActive(false);
        for (var i = 0; i < 3; i++) food.GetChild(i).SetActive(true);
        tool.isMove = false;
    }

    /// <summary>The end of a toy: pays its experience and mood and frees the play room.</summary>
    public void EndPlayToy()
    {
        var toys = GameRoom_ToolController.instance;
        if (toys == null) return;
        toys.CurrentToy?.SetActive(false);
        var partner = GameRoom_ToolController.SeesawPartner;
        // The length check comes first, since a shorter Toys array has no partner entry to read.
        if (toys.Toys.Length > partner && toys.Toys[partner].ActiveSelf) toys.Toys[partner].SetActive(false);
        PendingPayments.Settle(PendingPayment.Toy, () => toys.PayToy(false, extraExp: true));
        StartCoroutine(MoodBar(toys));
        GameRoomController.instance?.pausePaiziAnim(false);
    }

    /// <summary>
    /// Waits 0.1 seconds, then fills the bar to the mood as a share of 100, so 65 gives 0.65.
    /// isPlayToy clears 0.7 seconds later, at 0.8, while the one-second fill still runs until 1.1.
    /// </summary>
    private IEnumerator<object?> MoodBar(GameRoom_ToolController toys)
    {
        yield return new WaitForSeconds(MoodBarDelay);
        toys.xinqingtiao?.DOFillAmount(GameBean.xinqingzhi / 100f, MoodBarSeconds);
        yield return new WaitForSeconds(ToyEndSeconds);
        toys.isPlayToy = false;
    }
}

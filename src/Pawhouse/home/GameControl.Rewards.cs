using Pawhouse.Engine;
using static Pawhouse.Animation_Event_Name;

namespace Pawhouse;

/// <summary>The reward overlay's gift panel and the level-up cheer.</summary>
public sealed partial class GameControl
{
    public Node Get_Reword = null!;
    public Node Get_Reword_Gift = null!;
    public Node middle = null!;

    public void SwitchGetReward(bool show)
    {
        Get_Reword.LocalPosition = middle.LocalPosition;
        Get_Reword.SetActive(show);
    }

    public void SwitchRewardGiftTip(bool show)
    {
        if (show) CloseRewardTip();
        SwitchGetReward(show);
        Get_Reword_Gift.SetActive(show);
    }

    public void CloseRewardTip()
    {
        if (Get_Reword_Gift.ActiveSelf) SwitchRewardGiftTip(false);
    }

    public void Get_Gift()
    {
        MusicControl.instance?.playSound(SoundName.ui_ShowReword);
        SwitchRewardGiftTip(true);
    }

    /// <summary>Opens the gift panel showing <paramref name="picture"/> with <paramref name="amount"/> and the goods' name under it.</summary>
    public void Get_Gift(Sprite? picture, string amount, string name = "")
    {
        Get_Gift();
        var goods = Get_Reword.Find("Get_Gift/goods")!.GetComponent<Image>()!;
        goods.Sprite = picture;
        goods.SetNativeSize();
        Get_Reword.Find("Get_Gift/Get_Number")!.GetComponent<Text>()!.Content = amount;
        Get_Reword.Find("Get_Gift/Get_Value")!.GetComponent<Text>()!.Content = name;
    }

    /// <summary>The gift panel's collect button.</summary>
    public void Get_JiangPin()
    {
        MusicControl.instance?.playSound(SoundName.ui_GetReword);
        CloseRewardTip();
    }

    /// <summary>The diamond reward display: the gift panel with the gem and the amount.</summary>
    public void ShowReward(int amount, shopType kind)
    {
        if (kind != shopType.Diamond) return;
        Get_Gift(World.Resources.Load<Sprite>("All/Diamond"), "X" + amount);
    }

    /// <summary>
    /// An item unlocked early in the shop (<paramref name="name"/> is "food_" or "toy_" and its id). Until
    /// the unlocked-item panel is built, the "got it" badge confirms it and the strips refresh.
    /// </summary>
    public void Fun_Unlock_Item(string name, int amount, string description)
    {
        MusicControl.instance?.playSound(SoundName.ui_ShowReword);
        UI_Got.SetActive(true);
        UpdateFoodTool();
        UpdateToyTool();
    }

    /// <summary>The level rose: the puppy cheers.</summary>
    public void LevelUp()
    {
        MusicControl.instance?.playSound(SoundName.ui_LevelUP);
        dog_AnimController.isAnim_state = false;
        dog_AnimController.AnimEnter(Wait_ShengJi);
        if (GameRoom_ToolController.instance is { } toys) toys.isPlayToy = false;
    }
}

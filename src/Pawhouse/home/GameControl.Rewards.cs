using Pawhouse.Engine;
using static Pawhouse.Animation_Event_Name;

namespace Pawhouse;

/// <summary>
/// The reward overlay and its three panels (a gift, the level-up reward, an unlocked item), the
/// diamond reward display and the level-up celebration. Only one panel is open at a time.
/// </summary>
public sealed partial class GameControl
{
    private const float LevelUpBeat = 1f;

    public Node Get_Reword = null!;
    public Node Get_Reword_Gift = null!, Get_Reword_levelUp = null!, unlock_item_tip = null!;
    public Node middle = null!;
    public Node effect_LevelUp = null!;
    /// <summary>The gift panel's picture, amount and name.</summary>
    public Image gift_Icon = null!;
    public Text gift_Number = null!, talkValue = null!;

    public void SwitchGetReward(bool show)
    {
        Get_Reword.LocalPosition = middle.LocalPosition;
        Get_Reword.SetActive(show);
    }

    public void SwitchRewardGiftTip(bool show) => SwitchPanel(Get_Reword_Gift, show);

    public void SwitchUnlockTip(bool show) => SwitchPanel(unlock_item_tip, show);

    private void SwitchPanel(Node panel, bool show)
    {
        if (show) CloseRewardTip();
        SwitchGetReward(show);
        panel.SetActive(show);
    }

    public void SwitchRewardLevelupTip(bool show)
    {
        if (show)
        {
            CloseRewardTip();
            Sound(SoundName.ui_ShowReword);
            var native = GameBean.isAdState != 1 && ADController.instance?.ShowNativeAD2() == true;
            var layout = Get_Reword_levelUp.GetComponent<LevelUpController>()!;
            if (native) layout.hadAD();
            else layout.noAD();
            SwitchGetReward(true);
            Get_Reword_levelUp.SetActive(true);
            return;
        }
        MetaBridge.HideNative();
        Sound(SoundName.ui_GetReword);
        SwitchGetReward(false);
        Get_Reword_levelUp.SetActive(false);
    }

    /// <summary>Closes whichever reward panel is open.</summary>
    public void CloseRewardTip()
    {
        if (Get_Reword_Gift.ActiveSelf) SwitchRewardGiftTip(false);
        else if (Get_Reword_levelUp.ActiveSelf) SwitchRewardLevelupTip(false);
        else if (unlock_item_tip.ActiveSelf) SwitchUnlockTip(false);
    }

    public void Get_Gift()
    {
        Sound(SoundName.ui_ShowReword);
        SwitchRewardGiftTip(true);
    }

    /// <summary>Opens the gift panel showing <paramref name="picture"/> with <paramref name="amount"/> and the goods' name under it.</summary>
    public void Get_Gift(Sprite? picture, string amount, string name = "")
    {
        Get_Gift();
        ShowGift(picture, amount, name);
    }

    private void ShowGift(Sprite? picture, string amount, string name = "")
    {
        gift_Icon.Sprite = picture;
        gift_Icon.SetNativeSize();
        gift_Number.Content = amount;
        talkValue.Content = name;
    }

    public void Unlock_Item()
    {
        Sound(SoundName.ui_ShowReword);
        SwitchUnlockTip(true);
    }

    public void JiangLi() => SwitchRewardGiftTip(true);

    /// <summary>Opens the level-up panel in place, without the overlay's move or a layout.</summary>
    public void Get_LevelUp()
    {
        Sound(SoundName.ui_LevelUP);
        Get_Reword_Gift.SetActive(false);
        unlock_item_tip.SetActive(false);
        Get_Reword_levelUp.SetActive(true);
    }

    /// <summary>The gift panel's collect button.</summary>
    public void Get_JiangPin()
    {
        Sound(SoundName.ui_GetReword);
        if (UI_SmallGame.ActiveSelf) LivingRoomController.instance?.Close_Game_PinTu();
        // Only an opened box goes; one still waiting for its tap stays for it.
        if (GiftBox.ActiveSelf && !isShowGiftbox) GiftBox.SetActive(false);
        CloseRewardTip();
    }

    /// <summary>The level-up panel's collect button.</summary>
    public void closeLevelupTip()
    {
        UI_Got.SetActive(true);
        Sound(SoundName.ui_GetReword);
        CloseRewardTip();
    }

    /// <summary>The diamond reward display: the gift box opens and the gift panel shows the gems.</summary>
    public void ShowReward(int amount, shopType kind)
    {
        if (kind != shopType.Diamond) return;
        if (!isShowGiftbox) giftBox.PlayOpening();
        Get_Gift(World.Resources.Load<Sprite>("All/Diamond"), Amounts.Times(amount));
    }

    /// <summary>The gift panel for a bought or granted item ("food_3", "toy_1", or any sprite under "All/").</summary>
    public void Fun_GetReword_food(string name, int amount, string description)
    {
        Get_Gift();
        SetPicture(Get_Reword.Find("Get_Gift/goods")!.GetComponent<Image>()!, name);
        Get_Reword.Find("Get_Gift/Get_Number")!.GetComponent<Text>()!.Content = Amounts.Times(amount);
        Get_Reword.Find("Get_Gift/Get_Value")!.GetComponent<Text>()!.Content = description;
    }

    /// <summary>The unlocked-item panel for an item unlocked early in the shop ("food_" or "toy_" and its id).</summary>
    public void Fun_Unlock_Item(string name, int amount, string description)
    {
        Unlock_Item();
        SetPicture(unlock_item_tip.Find("goods")!.GetComponent<Image>()!, name);
    }

    private void SetPicture(Image picture, string name)
    {
        picture.Sprite = World.Resources.Load<Sprite>("All/" + name);
        picture.SetNativeSize();
    }

    /// <summary>The level rose: the puppy cheers, the effect plays three times and the reward panel follows.</summary>
    public void LevelUp()
    {
        OweLevelReward(GameBean.playerLv);
        CelebrateLevel();
    }

    /// <summary>The row of <paramref name="level"/> is owed from this moment: its panel pays it, a quit at once, a crash at the next start.</summary>
    public static void OweLevelReward(int level) =>
        PendingPayments.Open(PendingPayment.LevelReward, level, () => LevelUpController.PayQuietly(level));

    /// <summary>At scene start: a level reached while the player was away (the shooter) is celebrated now.</summary>
    private void CelebrateOwedLevel()
    {
        if (!PendingPayments.IsOwed(PendingPayment.LevelReward)) return;
        ShowIcon_AD();
        CelebrateLevel();
    }

    private void CelebrateLevel()
    {
        Sound(SoundName.ui_LevelUP);
        dog_AnimController.isAnim_state = false;
        dog_AnimController.AnimEnter(Wait_ShengJi);
        if (GameRoom_ToolController.instance is { } toys) toys.isPlayToy = false;
        StartCoroutine(LevelUp_IE());
    }

    public IEnumerator<object?> LevelUp_IE()
    {
        effect_LevelUp.SetActive(true);
        for (var i = 0; i < 2; i++)
        {
            yield return WaitCache.inst.waitForSeconds(LevelUpBeat);
            effect_LevelUp.SetActive(false);
            effect_LevelUp.SetActive(true);
        }
        yield return WaitCache.inst.waitForSeconds(LevelUpBeat);
        effect_LevelUp.SetActive(false);
        SwitchRewardLevelupTip(true);
    }

    private static void Sound(SoundName name) => MusicControl.instance?.playSound(name);
}

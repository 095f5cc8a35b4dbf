using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The living room's timed gift box: it drops in when due, a tap opens it and pays one row of the gift table.</summary>
public sealed partial class GameControl
{
    public const string GiftBoxDrop = "giftboxdown";
    public const string GiftBoxTouch = "giftboxtouch";
    private const int NextBoxMinMinutes = 10, NextBoxMaxMinutes = 20;

    /// <summary>The box in the living room; child 0 carries its animator.</summary>
    public Node GiftBox = null!;
    public Node GiftBox_Effect = null!;
    public Image gift_Icon = null!;
    public Text gift_Number = null!, talkValue = null!;
    public bool isShowGiftbox;

    /// <summary>The longest wait for the next box.</summary>
    private static readonly TimeSpan LongestBoxWait = TimeSpan.FromMinutes(NextBoxMaxMinutes - 1);

    /// <summary>True when no box is waiting and the living room is current.</summary>
    public bool isShowGift => !isShowGiftbox && CurrentRoom == LivingRoom;

    /// <summary>
    /// True when the next box is due. One due further ahead than the longest wait was drawn by a clock
    /// that ran ahead and has been put back: its wait is drawn afresh from now.
    /// </summary>
    public bool GiftBoxDue()
    {
        if (GameBean.nextShowGiftBoxTime - Clock.Now > LongestBoxWait) ScheduleNextBox();
        return Clock.Now >= GameBean.nextShowGiftBoxTime;
    }

    private void ScheduleNextBox()
    {
        GameBean.nextShowGiftBoxTime = Clock.Now.AddMinutes(World.Random.Range(NextBoxMinMinutes, NextBoxMaxMinutes));
        GameBean.saveNextShowTime();
    }

    public void ShowGiftBox()
    {
        isShowGiftbox = true;
        Sound(SoundName.ui_GiftBox_Down);
        GiftBox_Effect.SetActive(false);
        GiftBox.SetActive(true);
        BoxAnimator.Play(GiftBoxDrop);
    }

    /// <summary>The box was tapped: it opens and pays a random row of the gift table (never the last row).</summary>
    public void GetGiftBox()
    {
        SwitchGetReward(true);
        OpenBox();
        Get_Gift();
        var rows = GameData.giftBoxDataList;
        var row = rows[World.Random.Range(0, rows.Length - 1)];
        using var change = GameBean.Transaction();
        switch (row.type)
        {
            case shopType.Diamond:
                gift_Icon.Sprite = World.Resources.Load<Sprite>("All/Diamond");
                GameBean.addPlayerDiamond(row.number);
                break;
            case shopType.Gold:
                gift_Icon.Sprite = World.Resources.Load<Sprite>("All/Gold");
                GameBean.addPlayerGolds(row.number);
                break;
            case shopType.Food:
                gift_Icon.Sprite = World.Resources.Load<Sprite>("All/" + row.name);
                GameBean.saveNumber_Food(ItemId(row.name), row.number);
                break;
            case shopType.Toy:
                gift_Icon.Sprite = World.Resources.Load<Sprite>("All/" + row.name);
                GameBean.saveNumber_Toy(ItemId(row.name), row.number);
                break;
        }
        gift_Icon.SetNativeSize();
        gift_Number.Content = Amounts.Times(row.number);
        talkValue.Content = "";
        isShowGiftbox = false;
        ScheduleNextBox();
        change.Commit();
        UpdateGoldAndDiamond();
    }

    private Animator BoxAnimator => GiftBox.GetChild(0).GetComponent<Animator>()!;

    private void OpenBox()
    {
        BoxAnimator.Play(GiftBoxTouch);
        GiftBox_Effect.SetActive(true);
    }

    /// <summary>The id in a prize name: the number between its first and second underscore ("food_8" is 8).</summary>
    public static int ItemId(string name)
    {
        var parts = name.Split('_');
        return parts.Length > 1 && int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id) ? id : -1;
    }
}

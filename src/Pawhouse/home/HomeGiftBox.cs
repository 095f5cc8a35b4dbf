using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The living room's timed gift box: it drops in when due, a tap opens it and pays one row of the gift table.</summary>
public sealed class HomeGiftBox
{
    public const string DropState = "giftboxdown";
    public const string OpenState = "giftboxtouch";
    private const int NextBoxMinMinutes = 10, NextBoxMaxMinutes = 20;
    /// <summary>The longest wait for the next box.</summary>
    private const int LongestWaitMinutes = NextBoxMaxMinutes - 1;

    private readonly GameControl _home;

    public HomeGiftBox(GameControl home) => _home = home;

    /// <summary>The box in the living room; child 0 carries its animator.</summary>
    public Node Box = null!;
    public Node Sparkle = null!;
    /// <summary>A box is waiting in the living room for its tap.</summary>
    public bool Waiting;

    /// <summary>True when no box is waiting and the living room is current.</summary>
    public bool MayShow => !Waiting && _home.CurrentRoom == _home.LivingRoom;

    /// <summary>
    /// True when the next box is due. One due further ahead than the longest wait was drawn by a clock
    /// that ran ahead and has been put back: its wait is drawn afresh from now.
    /// </summary>
    public bool Due()
    {
        var now = _home.World.Clock.Now;
        if (GameBean.nextShowGiftBoxTime - now > TimeSpan.FromMinutes(LongestWaitMinutes)) ScheduleNext();
        return now >= GameBean.nextShowGiftBoxTime;
    }

    private void ScheduleNext()
    {
        GameBean.nextShowGiftBoxTime = _home.World.Clock.Now.AddMinutes(_home.World.Random.Range(NextBoxMinMinutes, NextBoxMaxMinutes));
        GameBean.saveNextShowTime();
    }

    public void Show()
    {
        Waiting = true;
        MusicControl.instance?.playSound(SoundName.ui_GiftBox_Down);
        Sparkle.SetActive(false);
        Box.SetActive(true);
        Animator.Play(DropState);
    }

    /// <summary>The box was tapped: it opens and pays a random row of the gift table (never the last row).</summary>
    public void Open()
    {
        var home = _home;
        home.SwitchGetReward(true);
        PlayOpening();
        home.Get_Gift();
        var rows = GameData.giftBoxDataList;
        var row = rows[home.World.Random.Range(0, rows.Length - 1)];
        var resources = home.World.Resources;
        using var change = GameBean.Transaction();
        switch (row.type)
        {
            case shopType.Diamond:
                home.gift_Icon.Sprite = resources.Load<Sprite>("All/Diamond");
                GameBean.addPlayerDiamond(row.number);
                break;
            case shopType.Gold:
                home.gift_Icon.Sprite = resources.Load<Sprite>("All/Gold");
                GameBean.addPlayerGolds(row.number);
                break;
            case shopType.Food:
                home.gift_Icon.Sprite = resources.Load<Sprite>("All/" + row.name);
                GameBean.saveNumber_Food(ItemId(row.name), row.number);
                break;
            case shopType.Toy:
                home.gift_Icon.Sprite = resources.Load<Sprite>("All/" + row.name);
                GameBean.saveNumber_Toy(ItemId(row.name), row.number);
                break;
        }
        home.gift_Icon.SetNativeSize();
        home.gift_Number.Content = Amounts.Times(row.number);
        home.talkValue.Content = "";
        Waiting = false;
        ScheduleNext();
        change.Commit();
        home.UpdateGoldAndDiamond();
    }

    /// <summary>The box's opening, with its sparkle.</summary>
    public void PlayOpening()
    {
        Animator.Play(OpenState);
        Sparkle.SetActive(true);
    }

    private Animator Animator => Box.GetChild(0).GetComponent<Animator>()!;

    /// <summary>The id in a prize name: the number between its first and second underscore ("food_8" is 8).</summary>
    public static int ItemId(string name)
    {
        var parts = name.Split('_');
        return parts.Length > 1 && int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id) ? id : -1;
    }
}

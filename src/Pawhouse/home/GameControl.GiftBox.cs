using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The living room's timed gift box.</summary>
public sealed partial class GameControl
{
    private const int NextBoxMinutesFrom = 10, NextBoxMinutesTo = 20;

    public bool isShowGiftbox;

    public void ShowGiftBox()
    {
        isShowGiftbox = true;
        MusicControl.instance?.playSound(SoundName.ui_GiftBox_Down);
    }

    /// <summary>Opens the box: a random row of the gift table (never the last) is paid and the next box is timed.</summary>
    public void GetGiftBox()
    {
        var rows = GameData.giftBoxDataList;
        var row = rows[World.Random.Range(0, Math.Max(1, rows.Length - 1))];
        Sprite? picture;
        using (var change = GameBean.Transaction())
        {
            picture = Pay(row);
            isShowGiftbox = false;
            GameBean.nextShowGiftBoxTime = World.Clock.Now.AddMinutes(World.Random.Range(NextBoxMinutesFrom, NextBoxMinutesTo));
            GameBean.saveNextShowTime();
            change.Commit();
        }
        UpdateGoldAndDiamond();
        Get_Gift(picture, "X" + row.number);
    }

    private Sprite? Pay(GiftBoxData row)
    {
        switch (row.type)
        {
            case shopType.Diamond:
                GameBean.addPlayerDiamond(row.number);
                return World.Resources.Load<Sprite>("All/Diamond");
            case shopType.Gold:
                GameBean.addPlayerGolds(row.number);
                return World.Resources.Load<Sprite>("All/Gold");
            case shopType.Food:
                GameBean.saveNumber_Food(ItemId(row.name), row.number);
                return World.Resources.Load<Sprite>("All/" + row.name);
            case shopType.Toy:
                GameBean.saveNumber_Toy(ItemId(row.name), row.number);
                return World.Resources.Load<Sprite>("All/" + row.name);
            default:
                return null;
        }
    }

    // "food_3" or "toy_3": the id between the first and the second underscore.
    private static int ItemId(string name) => int.Parse(name.Split('_')[1], System.Globalization.CultureInfo.InvariantCulture);
}

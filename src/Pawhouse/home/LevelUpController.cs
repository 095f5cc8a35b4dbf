using System.Globalization;
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The level-up panel: each time it is shown it pays the new level's reward row (gold, diamonds, a
/// food, a toy) and shows what it paid, each with its "×N", in one centred row. Two layouts: room for a native ad between its groups, or none.
/// </summary>
public sealed class LevelUpController : Component
{
    /// <summary>The name of the count under each reward's picture.</summary>
    public const string Count = "Number";

    public Node topGroupTrans = null!, bottomGroupTrans = null!, itemGroupTrans = null!;
    public Text Level = null!, GoldNumber = null!, DiamondNumber = null!;
    public Image GoldImage = null!, DiamondImage = null!, Two_1 = null!, Two_2 = null!, One = null!;

    /// <summary>The panel's frame; its title ribbon hangs from the frame's top edge and follows it.</summary>
    public Node frameTrans = null!;

    /// <summary>A native ad shows between the groups: both move apart and shrink, and the frame grows to hold them.</summary>
    public void hadAD() => Layout(382.7f, -336.1f, 0.7f, 1000f);

    public void noAD() => Layout(208.3f, -118.61f, 1f, 800f);

    private void Layout(float top, float bottom, float scale, float height)
    {
        topGroupTrans.LocalPosition = new Vector3(0, top, 0);
        bottomGroupTrans.LocalPosition = new Vector3(0, bottom, 0);
        topGroupTrans.LocalScale = bottomGroupTrans.LocalScale = new Vector3(scale, scale, 1);
        frameTrans.Rect!.Size = frameTrans.Rect.Size with { Y = height };
    }

    protected override void OnEnable()
    {
        var level = GameBean.playerLv;
        var row = GameData.UpLevelRewardDataList[level];
        Two_1.Node.SetActive(false);
        Two_2.Node.SetActive(false);
        One.Node.SetActive(false);
        Level.Content = level.ToString(CultureInfo.InvariantCulture);
        GoldImage.Node.SetActive(row.goldNumber > 0);
        DiamondImage.Node.SetActive(row.diamondNumber > 0);
        GoldNumber.Content = Amounts.Times(row.goldNumber);
        DiamondNumber.Content = Amounts.Times(row.diamondNumber);
        ShowItems(row);
        // The diamonds open the diamond display, which takes this panel's place; everything else is shown first.
        // A panel shown again for the same level (two levels close together) pays nothing more.
        if (PendingPayments.IsOwed(PendingPayment.LevelReward))
            PendingPayments.Settle(PendingPayment.LevelReward, () => Pay(row, GameDateControl.instance));
        GameControl.instance?.UpdateFoodTool();
        GameControl.instance?.UpdateToyTool();
    }

    private void ShowItems(UpLevelRewardData row)
    {
        if (row.foodNumber > 0 && row.toyNumber > 0)
        {
            Show(Two_1, "All/food_" + row.foodName, row.foodNumber);
            Show(Two_2, "All/toy_" + row.toyName, row.toyNumber);
        }
        else if (row.foodNumber > 0) Show(One, "All/food_" + row.foodName, row.foodNumber);
        else if (row.toyNumber > 0) Show(One, "All/toy_" + row.toyName, row.toyNumber);
    }

    private void Show(Image image, string sprite, int count)
    {
        image.Node.SetActive(true);
        image.Sprite = World.Resources.Load<Sprite>(sprite);
        image.SetNativeSize();
        image.Node.Find(Count)!.GetComponent<Text>()!.Content = Amounts.Times(count);
    }

    /// <summary>Pays a level's row without the HUD: a quit before the panel, or the start after a crash.</summary>
    public static void PayQuietly(int level) => Pay(GameData.UpLevelRewardDataList[level], null);

    private static void Pay(UpLevelRewardData row, GameDateControl? hud)
    {
        using var change = GameBean.Transaction();
        if (row.goldNumber > 0)
        {
            if (hud != null) hud.rewardGold(row.goldNumber);
            else GameBean.addPlayerGolds(row.goldNumber);
        }
        if (row.foodNumber > 0) GameBean.saveNumber_Food(Id(row.foodName), row.foodNumber);
        if (row.toyNumber > 0) GameBean.saveNumber_Toy(Id(row.toyName), row.toyNumber);
        if (row.diamondNumber > 0)
        {
            if (hud != null) hud.update_Message(Icon_Main.Diamond, row.diamondNumber);
            else GameBean.addPlayerDiamond(row.diamondNumber);
        }
        change.Commit();
    }

    private static int Id(string name) => int.Parse(name, NumberStyles.None, CultureInfo.InvariantCulture);
}

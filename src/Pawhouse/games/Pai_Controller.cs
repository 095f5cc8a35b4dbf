/*
 * Turning a card runs as one transaction: it charges gold when no free draw is left, counts the
 * draw, rolls a random prize row and fills the card's face from it. The card then hands itself and
 * the row to the panel, which shows the prize, and a pending payment is opened with the panel's
 * method as its callback. The price grows with the stored draw count, so labels need Refresh after
 * that count changes.
 */
using System.Globalization;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>One card of the draw: its price label, the prize it shows once turned, and its two language backs.</summary>
public sealed class Pai_Controller : Component, IFollowsLanguage
{
    private const int PriceStep = 50;
    /// <summary>
    /// Rolls cover indexes 0 to 33, so the prize list needs at least 34 rows; later rows are not
    /// rolled.
    /// </summary>
    private const int DrawnRows = 34;
    private const float DealAfter = 1f;

    public string pai_ID = "";
    public Animator anim = null!;
    public Image image = null!;
    /// <summary>The face-down cover.</summary>
    public Node TT = null!;
    public Text needGoldNumTxt = null!;
    public Image reword_Icon = null!;
    public Text reword_Number = null!;
    public int reword_ID, reword_Type;
    public string reword_Name = "";
    public Node reword_Effect = null!;
    public Node paibei_C = null!, paibei_E = null!;

    protected override void Awake() => ShowLanguage();

    /// <summary>The card's back in the game's language.</summary>
    public void ShowLanguage()
    {
        // Exactly one back shows: any language but English gets paibei_C.
        var english = GameBean.gameLanguage == Languages.English;
        paibei_C.SetActive(!english);
        paibei_E.SetActive(english);
    }

    protected override void Start()
    {
        // The node's name completes the clip names "pai_" and "open_", so renaming the node means
        // renaming its clips.
        pai_ID = Node.Name;
        StartCoroutine(Deal());
    }

    private IEnumerator<object?> Deal()
    {
        yield return new WaitForSeconds(DealAfter);
        anim.Play("pai_" + pai_ID);
    }

    /// <summary>The card's button: this card is turned.</summary>
    public void Get_Reword()
    {
        if (FanPaiController.instance is not { } panel) return;
        GetRewordData(panel);
    }

    private void GetRewordData(FanPaiController panel)
    {
        using var change = GameBean.Transaction();
        if (panel.lastFreeTime < 1)
        {
            // Read once, so the check and the charge agree; a count of 3 gives 150 gold.
            var price = Price;
            if (GameBean.playerGolds < price)
            {
                GameControl.instance?.OpenNoneGold();
                return;
            }
            GameBean.addPlayerGolds(-price, true);
            if (GameDateControl.instance is { } hud) hud.txt_Main_gold.Content = GameBean.playerGolds.ToString(CultureInfo.InvariantCulture);
            panel.ShowMoney();
        }
        AnalysisHelper.trackEvent("cardopen");
        GameBean.Reduce_LastTime_Choujiang();
        // Tests the value left by the reduction above, so the order matters; this draw's price is
        // already settled.
        if (GameBean.lastTime_choujiang == 0) GameBean.AddFanPaiCount();
        MusicControl.instance?.playSound(SoundName.ui_fanpai);

        var rows = GameData.fanpaiDataList;
        // The rolled row's id serves as a list index here and in setDoubleValue, so ids must be
        // valid positions.
        reword_ID = rows[World.Random.Range(0, DrawnRows)].id;
        var row = rows[reword_ID];
        reword_Name = row.name;
        reword_Type = (int)row.type;
        reword_Number.Content = Amounts.Times(row.number);
        var icon = row.type switch
        {
            shopType.Diamond => "All/Diamond",
            shopType.Gold => "All/Gold",
            shopType.Food or shopType.Toy => "All/" + row.name,
            _ => null,
        };
        // Other prize types leave the icon as it was.
        if (icon != null)
        {
            reword_Icon.Sprite = World.Resources.Load<Sprite>(icon);
            reword_Icon.SetNativeSize();
        }
        anim.Play("open_" + pai_ID);
        panel.pai_control = this;
        panel.ShowPrize(this, row);
        // Opened before the commit, so the charge and the owed prize belong to the same
        // transaction.
        PendingPayments.Open(PendingPayment.DrawPrize, reword_ID, panel.PayPrize);
        change.Commit();
    }

    /// <summary>Saturates rather than wraps: a price past the purse's limit is one no purse can pay.</summary>
    private static int Price => (int)Math.Min((long)GameBean.getFanpaiCount * PriceStep, int.MaxValue);

    /// <summary>Writes the price of the next paid draw on the card.</summary>
    public void Refresh() => needGoldNumTxt.Content = Price.ToString(CultureInfo.InvariantCulture);

    /// <summary>The prize doubled by a video.</summary>
    public void setDoubleValue() => reword_Number.Content = Amounts.Times(GameData.fanpaiDataList[reword_ID].number * 2L);
}

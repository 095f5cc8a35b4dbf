namespace Pawhouse;

/// <summary>
/// A kind of care whose cost is taken at once but whose reward comes at a later moment (a clip's
/// event, the end of a flight). Its marker key holds one number (which food, which toy) while the
/// reward is owed; <see cref="Refund"/> gives the cost back when a run died before paying.
/// </summary>
public sealed record PendingPayment(string Key, Action<int> Refund, bool WaitsForHome = false)
{
    /// <summary>A served food: hunger, experience and the feeding task come when the eating clip gets there.</summary>
    public static readonly PendingPayment Meal = new("pending_meal", food => GameBean.saveNumber_Food(food, 1));

    /// <summary>The flower pot's coins: the day's flag is set on the touch, the gold paid when they land.</summary>
    public static readonly PendingPayment FlowerGold = new("pending_flowerGold", _ => GameBean.saveFlowerGold(0));

    /// <summary>A toy in play: mood, experience and the toy task come when its clip ends.</summary>
    public static readonly PendingPayment Toy = new("pending_toy", toy => GameBean.saveNumber_Toy(toy, 1));

    /// <summary>
    /// A level's reward row: the level is kept at once, the row paid when its panel opens 3 s later. A level
    /// reached away from the house (the shooter) or just before leaving it waits for the house's panel.
    /// </summary>
    public static readonly PendingPayment LevelReward = new("pending_levelReward", LevelUpController.PayQuietly, WaitsForHome: true);

    /// <summary>A turned card's prize: the draw's price is taken on the turn, the prize when the player takes it.</summary>
    public static readonly PendingPayment DrawPrize = new("pending_drawPrize", FanPaiController.GrantRow);

    public static readonly PendingPayment[] All = [Meal, FlowerGold, Toy, LevelReward, DrawPrize];
}

/// <summary>
/// The rewards owed for costs already taken. The cost and the marker are saved in one change, the
/// reward and the marker's removal in another, so a killed process leaves either a marker (refunded at
/// the next start) or neither. A normal quit pays whatever is still owed.
/// </summary>
public static class PendingPayments
{
    private static Dictionary<PendingPayment, Action>? owedNow { get => S.owedNow; set => S.owedNow = value; }

    private static Dictionary<PendingPayment, Action> owed => owedNow ??= new();

    /// <summary>
    /// Marks <paramref name="payment"/> as owed, with <paramref name="value"/> for its refund; call it in
    /// the transaction that takes the cost. <paramref name="pay"/> is kept for a quit before the moment.
    /// A reward of the same kind still owed is paid first, so none is dropped.
    /// </summary>
    public static void Open(PendingPayment payment, int value, Action pay)
    {
        using var change = GameBean.Transaction();
        Finish(payment);
        GameBean.Store.SetInt(payment.Key, value);
        owed[payment] = pay;
        change.Commit();
    }

    /// <summary>Pays an owed reward now (a quit, an interrupted clip); false when none is owed.</summary>
    public static bool Finish(PendingPayment payment)
    {
        if (!owed.Remove(payment, out var pay)) return false;
        Pay(payment, pay);
        return true;
    }

    public static bool IsOwed(PendingPayment payment) => owed.ContainsKey(payment);

    /// <summary>The moment has come: pays the reward and clears the marker together. Also pays when nothing was owed.</summary>
    public static void Settle(PendingPayment payment, Action pay)
    {
        owed.Remove(payment);
        Pay(payment, pay);
    }

    /// <summary>The game is quitting normally: every owed reward is paid at once.</summary>
    public static void FinishAll()
    {
        foreach (var payment in owed.Keys.ToArray()) Finish(payment);
    }

    /// <summary>A scene is left: the care it can't finish is paid now; what waits for the house stays owed.</summary>
    public static void FinishSceneCare()
    {
        foreach (var payment in owed.Keys.ToArray())
            if (!payment.WaitsForHome) Finish(payment);
    }

    /// <summary>
    /// At start-up: a marker left behind means the last run died before paying; its cost goes back. The
    /// refunds and the markers' removal are one change, so a run killed in between refunds nothing twice.
    /// </summary>
    public static void RefundLeftovers()
    {
        var store = GameBean.Store;
        using var change = GameBean.Transaction();
        foreach (var payment in PendingPayment.All)
        {
            if (!store.HasKey(payment.Key)) continue;
            payment.Refund(store.GetInt(payment.Key));
            store.DeleteKey(payment.Key);
        }
        change.Commit();
    }

    /// <summary>A change was rolled back: a reward whose marker went with it is owed no more, as its cost was never taken.</summary>
    internal static void ForgetUnmarked()
    {
        foreach (var payment in owed.Keys.ToArray())
            if (!GameBean.Store.HasKey(payment.Key)) owed.Remove(payment);
    }

    private static void Pay(PendingPayment payment, Action pay)
    {
        using var change = GameBean.Transaction();
        pay();
        GameBean.Store.DeleteKey(payment.Key);
        change.Commit();
    }

    private static State S => GameSession.Current.Payments;

    /// <summary>This part of the game's state, held by the session.</summary>
#pragma warning disable CS8618
    internal sealed partial class State
    {
        internal Dictionary<PendingPayment, Action>? owedNow;
    }
#pragma warning restore CS8618
}

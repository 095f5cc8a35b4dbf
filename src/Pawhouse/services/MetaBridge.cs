using Pawhouse.Engine;

namespace Pawhouse;

public delegate void FuncWithIntString(int result, string productId);
public delegate void FuncWithNoArgs();
public delegate void FuncWithInt(int coins);

/// <summary>
/// The bridge to the device service library (ads, purchases, analytics, rating, sharing, the exit
/// dialog). Requests go to the <see cref="Host"/>; its answers arrive as messages (<see cref="Receive"/>)
/// and are raised as the events below. Lives on the start-up object for the whole run.
/// </summary>
public sealed partial class MetaBridge : Component
{
    private static World? world { get => S.world; set => S.world = value; }
    private static string? dataFolder { get => S.dataFolder; set => S.dataFolder = value; }

    /// <summary>The service library, or null when the game runs without one.</summary>
    public static IHostPlatform? Host { get => S.Host; set => S.Host = value; }

    /// <summary>The application's data folder (photos, the sandbox's analytics log).</summary>
    public static string DataFolder
    {
        get => dataFolder ?? ".";
        set => dataFolder = value;
    }

    public static event FuncWithIntString? PurchaseItemComplete { add => S.PurchaseItemComplete += value; remove => S.PurchaseItemComplete -= value; }
    public static event FuncWithNoArgs? FinishWatchVideo { add => S.FinishWatchVideo += value; remove => S.FinishWatchVideo -= value; }
    public static event FuncWithNoArgs? FinishWatchGift { add => S.FinishWatchGift += value; remove => S.FinishWatchGift -= value; }
    public static event FuncWithInt? FinishOffer { add => S.FinishOffer += value; remove => S.FinishOffer -= value; }

    // It rides on the start-up object, which survives every scene change.
    protected override void Awake() => world = World;

    protected override void OnDestroy()
    {
        if (world == World) world = null;
    }

    /// <summary>
    /// Whether requests reach a service: the start-up object's switch is on and a service library is
    /// there. When false every request does nothing and every availability query reports false.
    /// </summary>
    public static bool isPhonePlatform() => FrameworkInit.instance?.isUseSdk == true && Host != null;

    private static void Log(string line) => world?.Log.Info(line);

    /// <summary>This part of the game's state, held by the session.</summary>
#pragma warning disable CS8618
    internal sealed partial class State
    {
        internal World? world;
        internal string? dataFolder;
        internal IHostPlatform? Host;
        internal FuncWithIntString? PurchaseItemComplete;
        internal FuncWithNoArgs? FinishWatchVideo;
        internal FuncWithNoArgs? FinishWatchGift;
        internal FuncWithInt? FinishOffer;
    }
#pragma warning restore CS8618
}

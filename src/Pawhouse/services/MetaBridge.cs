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
    [ThreadStatic] private static World? world;
    [ThreadStatic] private static string? dataFolder;

    /// <summary>The service library, or null when the game runs without one.</summary>
    [ThreadStatic] public static IHostPlatform? Host;

    /// <summary>The application's data folder (photos, the sandbox's analytics log).</summary>
    public static string DataFolder
    {
        get => dataFolder ?? ".";
        set => dataFolder = value;
    }

    [field: ThreadStatic] public static event FuncWithIntString? PurchaseItemComplete;
    [field: ThreadStatic] public static event FuncWithNoArgs? FinishWatchVideo;
    [field: ThreadStatic] public static event FuncWithNoArgs? FinishWatchGift;
    [field: ThreadStatic] public static event FuncWithInt? FinishOffer;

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

}

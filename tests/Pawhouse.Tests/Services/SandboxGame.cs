using Pawhouse.Engine;
using Pawhouse.Tests.House;
using Pawhouse.Tests.Scenes;

namespace Pawhouse.Tests.Services;

/// <summary>A returning player at home with the sandbox service, its data folder a fresh temporary one.</summary>
internal static class SandboxGame
{
    public static GameHarness Arrive(string args = "", IPreferenceStore? store = null, string? dataDir = null)
    {
        dataDir ??= Folder();
        return HomeHarness.Arrive($"--services sandbox --data-dir {dataDir} " + args, store: store);
    }

    public static string Folder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pawhouse-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static string Verify(int result, string sku) => $"message invokeMetaCallback {MetaBridge.SVC_PURCHASE_PURCHASE_VERIFY},{result},{sku}";

    public static string Sku(int code) => SdkContorl.iapAndroidList[code];

    /// <summary>Every saved value a purchase may grant, so a test can see what changed.</summary>
    public static Dictionary<string, int> Goods(IPreferenceStore store)
    {
        var keys = new List<string> { "playerDiamond", "playerGolds", "foodPackage", "toyPackage", "closePackage", "xianshitehuiL", "firstPay", "Buy_GiftPackage" };
        for (var i = 0; i < 23; i++) keys.Add("food_" + i);
        for (var i = 0; i < 10; i++) keys.Add("toy_" + i);
        return keys.ToDictionary(k => k, k => store.GetInt(k));
    }

    /// <summary>The values that differ between two snapshots, as key → gain.</summary>
    public static Dictionary<string, int> Gains(Dictionary<string, int> before, Dictionary<string, int> after) =>
        after.Where(kv => kv.Value != before[kv.Key]).ToDictionary(kv => kv.Key, kv => kv.Value - before[kv.Key]);
}

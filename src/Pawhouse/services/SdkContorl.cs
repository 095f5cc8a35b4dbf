namespace Pawhouse;

/// <summary>The real-money purchase path. This edition sells nothing: a purchase grants nothing and says so.</summary>
public static class SdkContorl
{
    public static void onBilling(int code) => GameControl.instance?.TipTip(GameTexts.Get("purchase_unavailable"));
}

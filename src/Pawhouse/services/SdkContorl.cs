namespace Pawhouse;

/// <summary>
/// Starts real-money purchases by purchase code (0 to 4 the diamond packs, 5 the food pack, 6 the toy
/// pack, 10 the clothes pack). This edition has no store behind it: a request grants nothing and says
/// so, so a buy button never seems dead.
/// </summary>
public static class SdkContorl
{
    public const int Codes = 11;

    public static void onBilling(int iapId)
    {
        if (iapId is < 0 or >= Codes) return;
        MusicControl.instance?.playSound(SoundName.ui_click);
        GameControl.instance?.TipTip(GameTexts.Get("billing_unavailable"));
    }
}

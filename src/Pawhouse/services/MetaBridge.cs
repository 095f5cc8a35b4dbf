namespace Pawhouse;

/// <summary>The bridge to the device service library (ads, purchases, analytics, rating, sharing).</summary>
public static partial class MetaBridge
{
    // Without the device service library there is nothing to hide.
    public static void HideBanner() { }

    // Without the device service library there is nothing to hide.
    public static void HideIcon() { }

    // Without the device service library there is nothing to hide.
    public static void HideNative() { }

    // Without the device service library there is no store page to prepare.
    public static void EnterShoping() { }
}

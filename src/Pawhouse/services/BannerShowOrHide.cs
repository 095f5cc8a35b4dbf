using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>On a panel that covers the banner: the banner goes while the panel is shown and comes back after.</summary>
public sealed class BannerShowOrHide : Component
{
    protected override void OnEnable() => MetaBridge.HideBanner();

    protected override void OnDisable() => ADController.instance?.ShowBannerAD();
}

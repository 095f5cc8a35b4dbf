using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>On a panel that carries a native ad: a chime as it opens; closing it removes the ad.</summary>
public sealed class NativeShowOrHide : Component
{
    protected override void OnEnable() => MusicControl.instance?.playSound(SoundName.ui_ShowReword);

    protected override void OnDisable()
    {
        MetaBridge.HideNative();
        MusicControl.instance?.playSound(SoundName.ui_GetReword);
    }
}

using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The gift box's sound hook: its drop-in clip calls <see cref="BoxSound"/> as it lands.</summary>
public sealed class GiftBoxVoice : Component
{
    public void BoxSound() => MusicControl.instance?.playSound(SoundName.ui_GiftBox_Tick);
}

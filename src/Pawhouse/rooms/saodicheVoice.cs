using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>On the robot vacuum: its run's clip calls this to make the dog bark at it.</summary>
public sealed class saodicheVoice : Component
{
    public void saodicheMusic() => AnimController.instance?.DogSoundPlay(SoundName.SaoDiChe, false);
}

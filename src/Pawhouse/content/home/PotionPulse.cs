using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The energy potion's prompt breathes in and out so a tired puppy's owner notices it.</summary>
public sealed class PotionPulse : Component
{
    private float _phase;

    protected override void Update()
    {
        _phase += Clock.DeltaTime * 3f;
        if (_phase > MathF.Tau) _phase -= MathF.Tau;
        Node.LocalScale = new Vector3(1f + 0.05f * MathF.Sin(_phase));
    }
}

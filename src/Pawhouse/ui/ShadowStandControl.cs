using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Keeps a shadow's orientation fixed while its parent turns.</summary>
public sealed class ShadowStandControl : Component
{
    private Quaternion _rotation;

    protected override void Start() => _rotation = Node.Rotation;

    protected override void FixedUpdate() => Node.Rotation = _rotation;
}

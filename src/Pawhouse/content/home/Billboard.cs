using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Keeps a picture quad turned to the drawing camera, upright.</summary>
public sealed class Billboard : Component
{
    protected override void LateUpdate()
    {
        var camera = Camera.Main(World);
        if (camera == null) return;
        var toCamera = camera.Node.Position - Node.Position;
        toCamera.Y = 0f;
        if (toCamera.LengthSquared() < 1e-6f) return;
        // A quad faces +Z, so turning +Z towards the camera shows its picture.
        Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(toCamera.X, toCamera.Z));
    }
}

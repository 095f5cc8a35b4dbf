/*
 * Places 3D pieces and cameras under a parent node, with mesh positions and scales in the parent's
 * space and angles in degrees.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Builds scene furniture from rounded primitives.</summary>
public static class Props
{
    public static Node Mesh(Node parent, string name, MeshShape shape, Vector3 position, Vector3 scale, Color color,
        float shadow = 0, Vector3? euler = null, float emission = 0)
    {
        var node = parent.Add(name);
        node.LocalPosition = position;
        node.LocalScale = scale;
        // Without euler the node keeps the rotation it was created with.
        if (euler is { } e) node.LocalRotation = Euler(e);
        node.AddComponent(new MeshRenderer { Shape = shape, Material = new Material(color, emission), ShadowRadius = shadow });
        return node;
    }

    /// <summary>
    /// Y is yaw, X pitch and Z roll; the roll is applied first, then the pitch, then the yaw. An
    /// input of (0, 90, 0) becomes a yaw of pi / 2.
    /// </summary>
    public static Quaternion Euler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * MathF.PI / 180f, degrees.X * MathF.PI / 180f, degrees.Z * MathF.PI / 180f);

    public static Camera Camera(Node parent, string name, Vector3 eye, Vector3 target, float fov, Color background)
    {
        var node = parent.Add(name);
        var cam = node.AddComponent(new Camera { FieldOfView = fov, Background = background });
        cam.LookAt(eye, target);
        node.AddComponent<CameraAdaption>();
        return cam;
    }
}

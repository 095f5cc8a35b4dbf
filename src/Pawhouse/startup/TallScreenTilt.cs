using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// On screens taller than 16:9 a camera's wider view shows more floor than the scene has to show;
/// this raises where the camera looks, by up to <see cref="lift"/> at 4:3, so the extra height goes to
/// the wall instead. Also as the window is resized.
/// </summary>
public sealed class TallScreenTilt : Component
{
    public Vector3 eye, target;
    public float lift;

    private Camera? _camera;
    private float _lastShare = -1f;

    protected override void Start()
    {
        _camera = Node.GetComponent<Camera>();
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        if (_camera == null) return;
        var screen = World.ScreenSize;
        // 0 at 16:9 (or wider), 1 at 4:3.
        var share = Math.Clamp((screen.Y / Math.Max(1f, screen.X) - 9f / 16f) / (3f / 4f - 9f / 16f), 0f, 1f);
        if (share == _lastShare) return;
        _lastShare = share;
        _camera.LookAt(eye, target + new Vector3(0, lift * share, 0));
    }
}

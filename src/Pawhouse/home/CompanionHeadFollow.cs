using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// On the desktop the puppy turns its head a little towards a pointer that comes near. The turn is an
/// offset laid over whatever the clip set this frame, so the idles play on under it; it eases back to
/// nothing when the pointer goes far, while a touch reaction plays, and when the full window returns.
/// </summary>
public sealed class CompanionHeadFollow : Component
{
    /// <summary>The pointer is near within this many times the window's size of the head on screen.</summary>
    public const float Reach = 1.5f;
    public const float MaxYaw = 25f, MaxPitch = 15f;
    /// <summary>How fast the turn closes on its aim, per second.</summary>
    private const float Ease = 6f;
    private const float ToRadians = MathF.PI / 180f;

    private Node? _dog, _head;
    private Quaternion _base = Quaternion.Identity, _written;
    private bool _turned;

    /// <summary>The turn laid over the clip now, in degrees: yaw to the puppy's left is positive, pitch down is positive.</summary>
    public float Yaw { get; private set; }
    public float Pitch { get; private set; }

    protected override void LateUpdate()
    {
        if (World.Companion is not { } view) { Settle(); return; }
        if (_dog != view.Shows) { Settle(); _dog = view.Shows; _head = _dog.Find(PuppyModel.HeadPath); }
        if (_head?.Parent is not { } parent) return;

        // A head the clip did not move this frame still holds last frame's turn: keep the clip's pose under it.
        var current = _head.LocalRotation;
        if (!_turned || !current.Equals(_written)) _base = current;

        var (yaw, pitch) = Busy() ? (0f, 0f) : Aim(_head, parent);
        var k = 1f - MathF.Exp(-Ease * Clock.UnscaledDeltaTime);
        Yaw += (yaw - Yaw) * k;
        Pitch += (pitch - Pitch) * k;
        _written = Quaternion.CreateFromYawPitchRoll(Yaw * ToRadians, Pitch * ToRadians, 0f) * _base;
        _head.LocalRotation = _written;
        _turned = true;
    }

    protected override void OnDisable() => Settle();

    private static bool Busy() => AnimController.instance?.isAnim_state ?? false;

    // Where the pointer is, as a turn from where the head would look at the viewer; none when it is far.
    private (float Yaw, float Pitch) Aim(Node head, Node parent)
    {
        if (Camera.Main(World) is not { } camera) return (0f, 0f);
        var screen = World.ScreenSize;
        var pointer = Input.PointerPosition;
        var at = camera.WorldToScreenPointDepth(head.Position, screen);
        var headOnScreen = new Vector2(at.X, at.Y);
        if (at.Z <= 0f || Vector2.Distance(pointer, headOnScreen) > Reach * MathF.Min(screen.X, screen.Y)) return (0f, 0f);

        // Both aims go to a point halfway to the camera, so the turn grows with the pointer's distance on screen.
        var toParent = Quaternion.Inverse(parent.Rotation);
        var viewer = Angles(Vector3.Transform(camera.ScreenToWorldPoint(new Vector3(headOnScreen, at.Z * 0.5f), screen) - head.Position, toParent));
        var aim = Angles(Vector3.Transform(camera.ScreenToWorldPoint(new Vector3(pointer, at.Z * 0.5f), screen) - head.Position, toParent));
        return (Math.Clamp(Wrap(aim.Yaw - viewer.Yaw), -MaxYaw, MaxYaw), Math.Clamp(aim.Pitch - viewer.Pitch, -MaxPitch, MaxPitch));
    }

    // Yaw about +Y from +Z and pitch down, in degrees, of a direction in the head's parent space.
    private static (float Yaw, float Pitch) Angles(Vector3 d) =>
        (MathF.Atan2(d.X, d.Z) / ToRadians, MathF.Atan2(-d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) / ToRadians);

    private static float Wrap(float degrees) => degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;

    // Back home the head is the clip's again, at once.
    private void Settle()
    {
        if (_turned && _head != null && _head.LocalRotation.Equals(_written)) _head.LocalRotation = _base;
        _turned = false;
        Yaw = Pitch = 0f;
    }
}

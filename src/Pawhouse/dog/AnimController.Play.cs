using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

public sealed partial class AnimController
{
    public const string QiuQianParameter = "qiuqian";
    public const string BengChuangParameter = "bengchuang";
    public const string SwingStart = "dangqiuqian_start";

    private const float SwingStopAfter = 8f;
    private const float SwingEndSeconds = 4f;
    private const float RunSeconds = 0.6f;
    private const float TurnBackSeconds = 0.2f;

    private IEnumerator<object?> SwingTimer()
    {
        yield return new WaitForSeconds(SwingStopAfter);
        isqiuqian = true;
    }

    private IEnumerator<object?> SwingEndTimer()
    {
        yield return new WaitForSeconds(SwingEndSeconds);
        isqiuqian = false;
    }

    /// <summary>A trampoline move: the graphs take it from the parameter; it's cleared again once taken so it fires once.</summary>
    private IEnumerator<object?> Trampoline(int move)
    {
        SetInteger(BengChuangParameter, move, roomAnim);
        yield return null;
        yield return WaitForEndOfFrame.Instance;
        SetInteger(BengChuangParameter, 0, roomAnim);
    }

    /// <summary>Runs the dog to a point at its own height, then back into its ready stance.</summary>
    public void RunToBall(float toX, float toZ)
    {
        var target = new Vector3(toX, Node.Position.Y, toZ);
        if (target == lastPosition) return;
        lastPosition = target;
        AnimPlay(Animation_Event_Name.Wait_PaoBu);
        var offset = target - Node.Position;
        var direction = offset == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(offset);
        World.Tweens.KillAll(Node);
        Node.DOMove(target, RunSeconds)
            // The puppy's face is its +Z, so it looks along the run by facing the way it goes.
            .OnStart(() => Node.Rotation = LookRotation(direction))
            .OnComplete(() =>
            {
                Node.DOLocalRotateQuaternion(Quaternion.Identity, TurnBackSeconds);
                AnimPlay(Animation_Event_Name.Game_Dog_daqiu);
            });
    }

    /// <summary>The rotation that turns +Z towards <paramref name="direction"/> about the vertical.</summary>
    internal static Quaternion LookRotation(Vector3 direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));
}

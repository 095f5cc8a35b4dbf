using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// One of the flower pot's coins: it spins while the coins lie out, and a touch on any of them
/// collects all four, 200 gold.
/// </summary>
public sealed class FlowerGold : Component
{
    private const int Gold = 200;
    private const float FlySeconds = 1f;
    private const float CounterDistance = 2.5f;
    private static readonly Quaternion Spin = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 5f * MathF.PI / 180f);

    /// <summary>The four coins, the first of which flies last-completing, and where they fly to.</summary>
    public Node[] coins = [];
    public Node endPos = null!;

    private Vector3 _rest;
    private bool _flying;

    protected override void Awake() => _rest = Node.LocalPosition;

    protected override void Update()
    {
        var dog = AnimController.instance;
        if (dog is not { isrotate: true } || _flying) return;
        Node.LocalRotation *= Spin;
        if (DragStart.Grabbed(this)) Collect(dog);
    }

    private void Collect(AnimController dog)
    {
        // The day's coins are taken now and their gold paid on landing: both are kept in the save.
        using (var change = GameBean.Transaction())
        {
            GameBean.saveFlowerGold(1);
            PendingPayments.Open(PendingPayment.FlowerGold, Gold, () => Paid(dog));
            change.Commit();
        }
        AimAtGoldCounter();
        for (var i = 0; i < coins.Length; i++)
        {
            var coin = coins[i].GetComponent<FlowerGold>()!;
            coin._flying = true;
            if (coin.Node.ChildCount > 0) coin.Node.GetChild(0).SetActive(true);
            var tween = coin.Node.DOMove(endPos.Position, FlySeconds);
            if (i == coins.Length - 1) tween.OnComplete(() => PendingPayments.Finish(PendingPayment.FlowerGold));
        }
    }

    // The coins fly to the HUD's gold counter, wherever the window's shape puts it: a point on the
    // camera's ray through the counter, a little in front of the camera.
    private void AimAtGoldCounter()
    {
        if (GameDateControl.instance?.txt_Main_gold is not { } counter || counter.Node.GetComponentInParent<Canvas>() is not { } canvas) return;
        if (Camera.Main(World) is not { } camera) return;
        var at = canvas.ToScreen(UILayout.Resolve(counter.Node.Parent!).Center);
        var ray = camera.ScreenPointToRay(at, World.ScreenSize);
        endPos.Position = ray.Origin + ray.Direction * CounterDistance;
    }

    // The coins go back into the pot, hidden, ready for tomorrow.
    private void Paid(AnimController dog)
    {
        dog.isrotate = false;
        MusicControl.instance?.playSound(SoundName.flower_getGold);
        GameDateControl.instance?.update_Message(Icon_Main.Gold, Gold);
        foreach (var node in coins)
        {
            var coin = node.GetComponent<FlowerGold>()!;
            coin._flying = false;
            node.LocalPosition = coin._rest;
            if (node.ChildCount > 0) node.GetChild(0).SetActive(false);
            node.SetActive(false);
        }
    }
}

using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// While the puppy naps on the sofa, a small prompt bobs above the room buttons: only a tap on the
/// floor wakes it, which nothing else tells the player.
/// </summary>
public sealed class NapHint : Component
{
    private const float BobHeight = 10f, BobSpeed = 4f;
    public Node prompt = null!;
    private Vector3 _rest;

    protected override void Start() => _rest = prompt.LocalPosition;

    protected override void Update()
    {
        var show = Napping();
        if (prompt.ActiveSelf != show) prompt.SetActive(show);
        if (show) prompt.LocalPosition = _rest + new Vector3(0, MathF.Abs(MathF.Sin((float)Clock.Time * BobSpeed)) * BobHeight, 0);
    }

    private static bool Napping() =>
        GameControl.instance is { } home && home.CurrentRoom == home.LivingRoom
        && AnimController.instance is { anim: not null } dog && dog.anim.IsName(Animation_Event_Name.Living_Dog_XiuXi_ShuiJiao)
        && FrameworkInit.instance is not { AnyPanelOpen: true };
}

using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Dims the room buttons while a press on them would be refused (the puppy busy, a food being
/// served), so the refusal is seen; they brighten again as soon as the puppy is free. Under a dialog
/// they hide, so their labels don't peek out below a full-size panel.
/// </summary>
public sealed class RoomButtonsLook : Component
{
    public const float DimmedAlpha = 0.45f;
    private CanvasGroup _group = null!;
    private CoveredDialogs? _dialogs;

    protected override void Awake()
    {
        _group = Node.GetComponent<CanvasGroup>() ?? Node.AddComponent(new CanvasGroup());
        _dialogs = Node.Parent?.GetComponent<CoveredDialogs>();
    }

    protected override void Update()
    {
        var refused = GameControl.instance is { dog_AnimController: not null } home && home.rooms.ChangeRefused;
        _group.Alpha = _dialogs is { AnyShown: true } ? 0f : refused ? DimmedAlpha : 1f;
    }
}

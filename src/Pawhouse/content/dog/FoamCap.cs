using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Shows the foam on the head together with the foam on the back. The back's foam node is the one
/// the bath shows and hides; the head's foam has to hang on the head to follow it, so it rides along.
/// </summary>
public sealed class FoamCap : Component
{
    private readonly Node _cap;

    public FoamCap(Node cap) => _cap = cap;

    protected override void OnEnable() => _cap.SetActive(true);

    protected override void OnDisable() => _cap.SetActive(false);
}

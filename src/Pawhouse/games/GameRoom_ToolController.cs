using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The play room's toy strip and the toy in play.</summary>
public sealed class GameRoom_ToolController : Component
{
    [ThreadStatic] public static GameRoom_ToolController? instance;

    public bool isPlayToy;
    public Node? CurrentToy;
    public Node[] Toys = [];
    public int Current_ToyID;
    public Image? xinqingtiao;
    public Node toy_tool = null!;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}

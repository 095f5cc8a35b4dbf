using Pawhouse.Engine;
using static Pawhouse.Animation_Event_Name;

namespace Pawhouse;

public sealed partial class AnimController
{
    /// <summary>
    /// Dog states whose furniture moves along although no room state is asked for with them: the sofa
    /// gives under the puppy, the duvet dents, the bowl jiggles.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> RoomEchoes = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [Living_Dog_XiuXi_ShangShaFa] = Living_Scence_XiuXi_ShangShaFa,
        [Living_Dog_XiuXi_XiaShaFa] = Living_Scence_XiuXi_XiaShaFa,
        [Living_Dog_BaMen] = Living_Scence_BaMen,
        [Living_Dog_NaoShaFa] = Living_Scence_NaoShaFa,
        [Living_Dog_TV] = Living_Scence_TV,
        [Sleep_Dog_ShangChuang] = Sleep_Scence_ShangChuang,
        [Sleep_Dog_ShuiXing] = Sleep_Scence_ShuiXing,
        [Sleep_Dog_MeiShuiXing] = Sleep_Scence_MeiShuiXing,
        [Sleep_Dog_WanWeiBa] = Sleep_Scence_WanWeiBa,
        [Food_Dog_ChiDongXi] = Food_Scence_ChiDongXi,
        [Food_Dog_WeiBoLu] = Food_Scence_WeiBoLu,
        [Game_Dog_JieFeiPan] = Game_Scence_JieFeiPan,
    };

    // The current room's model plays along, when it has the state.
    private static void EchoInRoom(string dogState)
    {
        if (!RoomEchoes.TryGetValue(dogState, out var roomState) || GameControl.instance?.CurrentRoom is not { ChildCount: > 0 } room) return;
        if (room.GetChild(0).GetComponent<Animator>() is { } model && model.Controller?.GetState(roomState) != null) model.Play(roomState);
    }
}

/*
 * Turns a press on the puppy into a touch reaction. While the pointer is held, each frame checks
 * that the guide is done, no UI is in the way and the dog is free, then casts a ray and maps the
 * tag of the node it hits to a state for AnimEnter. The reaction raises isAnim_state, so holding
 * on doesn't restart it every frame.
 */
using Pawhouse.Engine;

namespace Pawhouse;

public sealed partial class AnimController
{
    private RaycastHit hit;

    protected override void Update()
    {
        if (GameBean.isDoneGuide == 0 || !Input.PointerHeld) return;
        var home = GameControl.instance;
        if (home == null || home.CheckUIRaycast() || !checkAnimatorPlay(home)) return;
        if (!RoomTouch.Hit(World, out hit)) return;
        var reaction = Reaction(hit.Node.Tag);
        if (reaction != null) play(reaction);
    }

    /// <summary>Whether the dog may react to a touch now.</summary>
    private bool checkAnimatorPlay(GameControl home)
    {
        var room = home.CurrentRoom;
        if (room == home.GameRoom && GameRoom_ToolController.instance is { isPlayToy: true }) return false;
        return room != home.BengChuangRoom && room != home.ShowerRoom && !isAnim_state && !SleepRoomController.DogInBed(home);
    }

    /// <summary>
    /// Null for a missing or unlisted tag, so such a hit requests nothing.
    /// </summary>
    private static string? Reaction(string? tag) => tag switch
    {
        PuppyModel.Tou => Animation_Event_Name.Wait_DianTouBu,
        PuppyModel.Body => Animation_Event_Name.Wait_DianShenTi,
        PuppyModel.YanJing => Animation_Event_Name.Wait_DianYanJing,
        PuppyModel.ErDuo_L => Animation_Event_Name.Wait_DianErDuo_L,
        PuppyModel.ErDuo_R => Animation_Event_Name.Wait_DianErDuo_R,
        PuppyModel.ZhuaZi_L => Animation_Event_Name.Wait_DianZhuaZi_L,
        PuppyModel.ZhuaZi_R => Animation_Event_Name.Wait_DianZhuaZi_R,
        _ => null,
    };

    private void play(string state) => AnimEnter(state);
}

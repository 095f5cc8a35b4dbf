using System.Globalization;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The trampoline room's buttons: five moves, which pay and cost nothing, and the way back to the play room.</summary>
public sealed class BengChuangController : Component
{
    private const string DogMove = "game_dog_bengchuang";
    private const string RoomMove = "game_scene_bengchuang_";

    public void bengchuang_anim(int n)
    {
        var home = GameControl.instance!;
        var number = n.ToString(CultureInfo.InvariantCulture);
        AnimController.instance?.AnimEnter(DogMove + number, home.BengChuangRoom.GetChild(0), RoomMove + number);
    }

    public void Close_BengchuangRoom()
    {
        var home = GameControl.instance!;
        home.OnClick_GameRoom();
        home.UI_BengChuang.SetActive(false);
        home.BengChuangRoom.SetActive(false);
        AnimController.instance?.DogSoundStop();
        MusicControl.instance?.playSound(SoundName.ui_click);
    }
}

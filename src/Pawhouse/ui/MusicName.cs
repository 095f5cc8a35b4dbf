namespace Pawhouse;

/// <summary>
/// The music tracks; the game plays bg_lobby, bg_LivingRoom (also in the kitchen, toilet and bath),
/// bg_SleepRoom, bg_PlayRoom, bg_game (the small games) and bg_fanpai (the draw).
/// </summary>
public enum MusicName
{
    bg_lobby = 0,
    bg_game = 1,
    bg_select = 2,
    bg_LivingRoom = 3,
    bg_PlayRoom = 4,
    bg_EatRoom = 5,
    bg_WCRoom = 6,
    bg_SleepRoom = 7,
    bg_fanpai = 8,
    bg_PinTu = 9,
    bg_PiQiu = 10,
}

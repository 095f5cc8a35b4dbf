/*
 * Makes the puppy on offer the player's dog: SwitchDog reads the carousel, saves the choice and
 * the first-game values in one transaction, then loads the game scene.
 */
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The dog choice: the carousel's child 2 is the puppy on offer.</summary>
public sealed class selectController : Component
{
    public Node? select;

    public void SwitchDog()
    {
        MusicControl.instance?.playSound(SoundName.ui_click);
        // Without a carousel, or with fewer than three children, the comparison is false and the
        // null name gives id 0 below.
        var offered = select?.ChildCount > 2 ? select.GetChild(2).Name : null;
        using var change = World.Store.BeginTransaction();
        var (id, name) = offered switch
        {
            "player_1" => (1, "ruz"),
            "player_2" => (2, "ruz2号"),
            "player_3" => (3, "ruz3号"),
            _ => (0, ""),
        };
        // Id 0 keeps the dog already saved; the first-game values are written either way.
        if (id != 0)
        {
            GameBean.switchDogID = id;
            GameBean.dogName = name;
            World.Store.SetInt("switchDogID", id);
            World.Store.SetString("dogName", name);
        }
        GameBean.firstGameTime = World.Clock.Now.AddHours(48);
        GameBean.SaveTime("firstGameTime", GameBean.firstGameTime);
        GameBean.isFirstGame = 1;
        World.Store.SetInt("isFirstGame", 1);
        change.Commit();
        LoadSceneControl.loadSceneLoadingHUD(SceneName.Game);
    }
}

/*
 * Builds a living room as a node tree: walls, floor, rug, sofa and puppy under one house node,
 * then a canvas holding the pause button and its panel. GameHUDControl is added to the canvas
 * first, because the buttons take its methods as handlers and it needs a reference to the panel.
 * HomeMusic sits on the room node and asks for the tune when it is enabled.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The home scene as far as it goes now: the living room with the chosen puppy, its music, and
/// the pause button whose panel leads back to the lobby.
/// </summary>
public static class HomeScene
{
    public static void Build(Scene scene)
    {
        var house = scene.Root.Add("House");
        var living = house.Add(HomeRooms.LivingRoom);
        var model = living.Add("model");
        Props.Camera(living, "LivingCamera", new Vector3(0, 2.1f, 6.2f), new Vector3(0, 0.8f, 0), 40, Color.Hex("#F6E3C8"));
        Props.Mesh(model, "wall_back", MeshShape.Box, new Vector3(0, 2.5f, -3f), new Vector3(12, 5, 0.2f), Color.Hex("#F5E1C0"));
        Props.Mesh(model, "wall_left", MeshShape.Box, new Vector3(-5.5f, 2.5f, 0), new Vector3(0.2f, 5, 8), Color.Hex("#EFD5B0"));
        // Centre -0.1 with height 0.2 puts the floor's top at y 0, level with the foot of the
        // walls (2.5 - 5 / 2).
        Props.Mesh(model, "floor", MeshShape.RoundedBox, new Vector3(0, -0.1f, 0), new Vector3(12, 0.2f, 8), Color.Hex("#C98C55"));
        Props.Mesh(model, "rug", MeshShape.Cylinder, new Vector3(0, 0.01f, 0.4f), new Vector3(3.6f, 0.03f, 2.6f), Color.Hex("#F2A65A"));
        var sofa = model.Add("sofa");
        // The sofa's parts are placed relative to this node, so moving it moves them together.
        sofa.LocalPosition = new Vector3(-2.6f, 0, -2f);
        Props.Mesh(sofa, "seat", MeshShape.RoundedBox, new Vector3(0, 0.35f, 0), new Vector3(2.6f, 0.5f, 1.1f), Color.Hex("#2FA39B"), 1.5f);
        Props.Mesh(sofa, "back", MeshShape.RoundedBox, new Vector3(0, 0.85f, -0.42f), new Vector3(2.6f, 0.8f, 0.3f), Color.Hex("#2A948D"));
        Props.Mesh(sofa, "arm_l", MeshShape.RoundedBox, new Vector3(-1.3f, 0.55f, 0), new Vector3(0.3f, 0.7f, 1.1f), Color.Hex("#2A948D"));
        Props.Mesh(sofa, "arm_r", MeshShape.RoundedBox, new Vector3(1.3f, 0.55f, 0), new Vector3(0.3f, 0.7f, 1.1f), Color.Hex("#2A948D"));
        var anchor = living.Add("dog_anchor");
        anchor.LocalPosition = new Vector3(0, 0, 0.4f);
        // An ID outside the range still gives a puppy: 0 becomes 1 and 7 becomes 3.
        PuppyModel.Build(anchor, Math.Clamp(GameBean.switchDogID, 1, 3));
        // Takes the anchor's first child, so the puppy has to be built before this.
        PuppyClips.AddIdle(anchor.GetChild(0));
        living.AddComponent<HomeMusic>();

        var canvas = UiKit.Canvas(scene.Root, "All_UI");
        var hud = canvas.AddComponent<GameHUDControl>();
        UiKit.IconButton(canvas, "click_showPause", 90, -90, 120, Palette.Purple, Icons.Pause(), hud.click_showPause, new Vector2(-0.5f, 0.5f));
        var pause = UiKit.Mark(UiKit.Fill(canvas, "p_pause"));
        hud.p_pause = pause;
        UiKit.Shade(pause);
        var frame = UiKit.Panel(pause, "frame", 0, 0, 860, 480, Palette.Paper).Node;
        var question = UiKit.Label(frame, "text", "", 0, 100, 780, 120, 56, Palette.Ink, true);
        question.Node.AddComponent(new isPauseText { text = question });
        UiKit.Button(frame, "click_closePause", -190, -120, 320, 110, Palette.Green, hud.click_closePause, "resume", null, 48);
        UiKit.Button(frame, "click_outGame", 190, -120, 320, 110, Palette.Red, hud.click_outGame, "quit", null, 48);
        pause.SetActive(false);
    }
}

/// <summary>Plays the living room's tune while the room is shown.</summary>
public sealed class HomeMusic : Component
{
    /// <summary>
    /// Without a MusicControl instance the call is skipped and the room stays silent.
    /// </summary>
    protected override void OnEnable() => MusicControl.instance?.playMusic(MusicName.bg_LivingRoom);
}

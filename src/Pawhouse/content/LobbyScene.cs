/*
 * Builds the lobby as one node tree with two halves: a 3D stage seen by its own camera, and a
 * canvas with the main page, options, dog choice and any start-up notice. Build makes the stage
 * first, because BuildDogChoice later finds the "hero" puppy on it by name. LobbyControl ties the
 * halves together: buttons call its methods, and its fields hold the panels built here. The tree
 * stays inactive until the last step, so new references must be wired before that.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The lobby: a sunny playroom stage with the puppy, the title, play, options and the dog choice.</summary>
public static class LobbyScene
{
    public static void Build(Scene scene, GameApp app)
    {
        // Built hidden so the lobby's own start steps see every reference wired.
        var lobbyNode = new Node("Lobby");
        lobbyNode.SetActive(false);
        lobbyNode.SetParent(scene.Root);
        var canvas = UiKit.Canvas(lobbyNode, "Canvas");
        var stage = BuildStage(lobbyNode.Add("Stage"));
        var lobby = lobbyNode.AddComponent<LobbyControl>();

        var main = UiKit.Mark(UiKit.Fill(canvas, "p_lobby"));
        // Both fields hold the same page node.
        lobby.p_lobby = main;
        lobby.lobbyFirst = main;
        // Offsets run from the canvas's middle to the rectangle's middle, so 900 wide at x = -470
        // spans -920 to -20 and leaves the right half to the puppy.
        var titleRoot = UiKit.Rect(main, "title", -470, 250, 900, 300);
        UiKit.Localised(titleRoot, "t_title", "title", 0, 40, 900, 180, 150, Palette.Orange, true, Palette.Outline);
        UiKit.Picture(titleRoot, "paw", Icons.Paw(Palette.Pink), 380, 120, 90, 90);
        // The light outline makes UiKit.Label deepen the text; the title's dark outline is itself
        // deepened instead.
        UiKit.Localised(titleRoot, "t_subtitle", "subtitle", 0, -90, 900, 70, 46, Palette.Ink, true, Palette.Paper);
        UiKit.Button(main, "click_GamePlay", -470, -40, 520, 150, Palette.Green, lobby.click_GamePlay, "play", Icons.Play(), 64);
        lobby.smallGame = UiKit.Button(main, "PlayDaFeiJi", -470, -220, 420, 112, Palette.Blue, lobby.PlayDaFeiJi, "smallgame", Icons.Plane(), 44).Node;
        // Anchored to the top-right corner: the centre is 100 in from both edges, so a 130 button
        // leaves a gap of 35.
        UiKit.IconButton(main, "click_Option", -100, -100, 130, Palette.Purple, Icons.Gear(), lobby.click_Option, new Vector2(0.5f, 0.5f));
        lobby.MoreGame = UiKit.Button(main, "MoreGame", 200, -440, 320, 96, Palette.Pink, lobby.FunMoreGame, "moregame", null, 40).Node;

        // BackupsPage.Build is an argument here, so it runs before OptionsPanel.Build.
        lobby.options = OptionsPanel.Build(canvas, lobby.OptionsClosed, BackupsPage.Build(canvas, app));
        BuildDogChoice(canvas, lobby, stage);
        // The notice is cleared once shown, so building the lobby again doesn't repeat it. With
        // NoticeQuits set, confirming hides the dialog and then quits.
        if (app.Notice is { } notice)
        {
            NoticeDialog.Show(canvas, notice, app.NoticeQuits ? scene.World.Quit : null);
            app.Notice = null;
            app.NoticeQuits = false;
        }
        lobbyNode.SetActive(true);
    }

    // How much higher the lobby's camera looks at 4:3, so the floor fills no more of the screen than at 16:9.
    private const float LobbyTilt = 0.65f;

    /// <summary>
    /// Fills the stage and returns it. Names matter: "hero" is looked up again by BuildDogChoice.
    /// </summary>
    private static Node BuildStage(Node stage)
    {
        var eye = new Vector3(0, 1.55f, 5.6f);
        var target = new Vector3(0, 0.75f, 0);
        var camera = Props.Camera(stage, "LobbyCamera", eye, target, 38, Color.Hex("#FFE2C4"));
        // Takes the same eye and target as the camera above; change them together through the
        // locals.
        camera.Node.AddComponent(new TallScreenTilt { eye = eye, target = target, lift = LobbyTilt });
        // Back wall with a round window onto a blue sky, a wooden floor and a rug.
        Props.Mesh(stage, "wall", MeshShape.Box, new Vector3(0, 2.5f, -2.6f), new Vector3(14, 6, 0.2f), Color.Hex("#FFD3B0"));
        Props.Mesh(stage, "skirting", MeshShape.RoundedBox, new Vector3(0, 0.12f, -2.45f), new Vector3(14, 0.24f, 0.12f), Color.Hex("#F4B183"));
        // The window sits low enough on the wall to be seen whole, above and behind the puppy.
        Props.Mesh(stage, "window_frame", MeshShape.Cylinder, new Vector3(1.35f, 2.12f, -2.48f), new Vector3(1.45f, 0.1f, 1.45f), Color.Hex("#FFFFFF"), euler: new Vector3(90, 0, 0));
        // The camera looks towards negative z, so a larger z is nearer. The window's layers step
        // forward from frame (-2.48) to sky (-2.42), bars (-2.38) and clouds (-2.36, -2.35);
        // swapping two would hide one behind the other.
        Props.Mesh(stage, "window_sky", MeshShape.Cylinder, new Vector3(1.35f, 2.12f, -2.42f), new Vector3(1.22f, 0.06f, 1.22f), Color.Hex("#9ED8FF"), euler: new Vector3(90, 0, 0), emission: 0.35f);
        Props.Mesh(stage, "window_bar_v", MeshShape.Box, new Vector3(1.35f, 2.12f, -2.38f), new Vector3(0.06f, 1.22f, 0.04f), Color.Hex("#FFFFFF"));
        Props.Mesh(stage, "window_bar_h", MeshShape.Box, new Vector3(1.35f, 2.12f, -2.38f), new Vector3(1.22f, 0.06f, 0.04f), Color.Hex("#FFFFFF"));
        Props.Mesh(stage, "cloud", MeshShape.Sphere, new Vector3(1.15f, 2.29f, -2.36f), new Vector3(0.42f, 0.2f, 0.05f), Color.White, emission: 0.4f);
        Props.Mesh(stage, "cloud2", MeshShape.Sphere, new Vector3(1.45f, 2.35f, -2.35f), new Vector3(0.34f, 0.24f, 0.05f), Color.White, emission: 0.4f);
        RoomKit.Plant(stage, "plant", new Vector3(-0.55f, 0f, -2.0f), 1.25f, Color.Hex("#FF8A7A"), Color.Hex("#4CC38A"));
        // The top lies at y = 0 (centre -0.1, height 0.2), the level the props stand on: the ball,
        // 0.44 across, is centred at 0.22.
        Props.Mesh(stage, "floor", MeshShape.RoundedBox, new Vector3(0, -0.1f, 0), new Vector3(14, 0.2f, 6), Color.Hex("#E9B77C"));
        Props.Mesh(stage, "rug", MeshShape.Cylinder, new Vector3(0.9f, 0.01f, 0.3f), new Vector3(3.2f, 0.03f, 2.4f), Color.Hex("#56C6BE"));
        Props.Mesh(stage, "rug_ring", MeshShape.Torus, new Vector3(0.9f, 0.03f, 0.3f), new Vector3(2.9f, 0.2f, 2.2f), Color.Hex("#FFFFFF"));
        // A dog house, a ball and a bone to say what the game is about.
        var house = stage.Add("doghouse");
        // The parts below are placed relative to the house, so moving or turning this node carries
        // them all.
        house.LocalPosition = new Vector3(3.3f, 0, -1.3f);
        house.LocalRotation = Props.Euler(new Vector3(0, -25, 0));
        Props.Mesh(house, "body", MeshShape.RoundedBox, new Vector3(0, 0.6f, 0), new Vector3(1.5f, 1.2f, 1.3f), Color.Hex("#FF8A7A"), 0.9f);
        Props.Mesh(house, "roof_l", MeshShape.RoundedBox, new Vector3(-0.42f, 1.42f, 0), new Vector3(1.05f, 0.16f, 1.5f), Color.Hex("#6C8BE0"), euler: new Vector3(0, 0, 38));
        Props.Mesh(house, "roof_r", MeshShape.RoundedBox, new Vector3(0.42f, 1.42f, 0), new Vector3(1.05f, 0.16f, 1.5f), Color.Hex("#6C8BE0"), euler: new Vector3(0, 0, -38));
        Props.Mesh(house, "door", MeshShape.Cylinder, new Vector3(0, 0.45f, 0.64f), new Vector3(0.62f, 0.04f, 0.75f), Color.Hex("#5A3A3A"), euler: new Vector3(90, 0, 0));
        Props.Mesh(stage, "ball", MeshShape.Sphere, new Vector3(2.4f, 0.22f, 1.2f), new Vector3(0.44f), Color.Hex("#FF6FA0"), 0.3f);
        Props.Mesh(stage, "ball_band", MeshShape.Torus, new Vector3(2.4f, 0.22f, 1.2f), new Vector3(0.45f, 0.3f, 0.45f), Color.Hex("#FFE066"), euler: new Vector3(70, 0, 20));
        var bone = stage.Add("bone");
        bone.LocalPosition = new Vector3(-0.4f, 0.07f, 1.5f);
        bone.LocalRotation = Props.Euler(new Vector3(0, 30, 0));
        // Turned a quarter about z so the capsule lies along x, with the knobs at its two ends.
        Props.Mesh(bone, "shaft", MeshShape.Capsule, Vector3.Zero, new Vector3(0.12f, 0.5f, 0.12f), Color.Hex("#FFF3DA"), 0.25f, new Vector3(0, 0, 90));
        foreach (var (x, z) in new[] { (-0.27f, -0.06f), (-0.27f, 0.06f), (0.27f, -0.06f), (0.27f, 0.06f) })
            Props.Mesh(bone, "knob", MeshShape.Sphere, new Vector3(x, 0, z), new Vector3(0.14f), Color.Hex("#FFF3DA"));

        var hero = stage.Add("hero");
        // The same x and z as the rug's centre; move them together.
        hero.LocalPosition = new Vector3(0.9f, 0, 0.3f);
        hero.LocalRotation = Props.Euler(new Vector3(0, -12, 0));
        // Breeds run from 1 to 3, as in BuildDogChoice, so an ID of 0 shows breed 1 and 7 shows
        // breed 3.
        PuppyModel.Build(hero, Math.Clamp(GameBean.switchDogID, 1, 3));
        // Needs the model built first, since the idle clip goes on the hero's first child.
        PuppyClips.AddIdle(hero.GetChild(0));
        return stage;
    }

    /// <summary>
    /// Builds the choice page on the canvas and its three puppies on the stage, both hidden at the
    /// end.
    /// </summary>
    private static void BuildDogChoice(Node canvas, LobbyControl lobby, Node stage)
    {
        var choice = UiKit.Mark(UiKit.Fill(canvas, "selectDog"));
        lobby.selectDog = choice;
        UiKit.Ribbon(choice, "choose_title", DialogKind.Play.Tint(), 760, 120);

        var select = stage.Add("select");
        // The loop leaves player_1, player_2, player_3; moving the first to index 2 then gives
        // player_2, player_3, player_1, which puts breed 1 on offer.
        for (var breed = 1; breed <= 3; breed++)
        {
            var slot = select.Add("player_" + breed);
            PuppyModel.Build(slot, breed);
            // Slightly different tempos, so the three don't breathe and wag in step.
            PuppyClips.AddIdle(slot.GetChild(0)).Speed = 0.9f + 0.08f * breed;
        }
        // Child 2 is the puppy on offer: start with the first breed in front.
        select.GetChild(0).SetSiblingIndex(2);
        // Find depends on BuildStage having added "hero".
        var carousel = choice.AddComponent(new DogCarousel { select = select, hero = stage.Find("hero") });
        choice.AddComponent<selectController>().select = select;

        // The arrows keep to the screen's sides and the name card sits under the puppy's feet, so neither hides a puppy.
        UiKit.IconButton(choice, "select_prev", 140, 20, 150, Palette.Teal, Icons.Arrow(false), carousel.Previous, new Vector2(-0.5f, 0f));
        UiKit.IconButton(choice, "select_next", -140, 20, 150, Palette.Teal, Icons.Arrow(true), carousel.Next, new Vector2(0.5f, 0f));
        // Spans y -385 to -265, just clear of the choose button, whose top is at -393.
        var plate = UiKit.Panel(choice, "name_plate", 0, -325, 640, 120, Palette.Paper, 40).Node;
        carousel.t_name = UiKit.Label(plate, "t_name", "", 0, 26, 620, 70, 54, Palette.Ink, true);
        carousel.t_desc = UiKit.Label(plate, "t_desc", "", 0, -36, 620, 50, 36, Palette.InkSoft);
        var sc = choice.GetComponent<selectController>()!;
        UiKit.Button(choice, "SwitchDog", 0, -458, 460, 130, Palette.Green, sc.SwitchDog, "choose", Icons.Paw(), 56);
        // The puppies hang under the stage, so hiding the choice page alone would leave them
        // showing.
        select.SetActive(false);
        StackedPanel.On(choice, lobby.CloseSelectDog);
        choice.SetActive(false);
    }
}

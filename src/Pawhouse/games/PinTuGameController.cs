using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The jigsaw: three pictures of nine pieces, dealt one loose piece at a time in random order. A piece
/// dropped on its own slot stays; any other drop sends it home. The third picture done pays mood and gold.
/// </summary>
public sealed class PinTuGameController : Component, IMiniGameState
{
    public static PinTuGameController? instance { get => GameSession.Current.PinTuGameController; set => GameSession.Current.PinTuGameController = value; }

    public const int Pieces = 9;
    /// <summary>The loose piece's place: the middle of its tray, right of the board.</summary>
    public static readonly Vector3 Home = new(623f, 0f, 0f);

    /// <summary>
    /// The order matches pintu1 to pintu3 in NewGame, and the length decides which picture is last.
    /// Each entry is also part of the resource paths, so renaming one means renaming its sprites.
    /// </summary>
    public readonly string[] names = ["laoshu", "daxiang", "ma"];
    public int tu_index;
    public string name = "";
    public Image beijing = null!, tishi = null!;
    public Image[] beijing_small = [];
    public Sprite[] pintu1 = [], pintu2 = [], pintu3 = [];
    public Image pinkuai = null!;
    public int p_Number;
    public readonly List<string> save_Index = new();
    public int kuai_number;
    public Node game_Over = null!;
    public Node Reword = null!;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // A newer instance may already have taken the field in its Awake; that one must stay.
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        FrameworkInit.instance?.DeOrDisableReturn(false);
        game_Over.SetActive(false);
        pinkuai.Node.SetActive(true);
        PutHome();
        tu_index = 0;
        name = names[0];
        save_Index.Clear();
        Deal();
        ShowPicture(pintu1);
        kuai_number = 0;
        if (GameBean.isRateGame == 0) GameBean.saveRateData();
    }

    public void PutHome() => pinkuai.Node.LocalPosition = Home;

    /// <summary>Whether <paramref name="node"/> is one of the board's nine slots.</summary>
    public bool IsSlot(Node node) => Array.Exists(beijing_small, placed => placed.Node.Parent == node);

    public void NextGame()
    {
        MusicControl.instance?.playSound(SoundName.ui_click);
        // After the last picture, (2 + 1) % 3 wraps back to 0.
        tu_index = (tu_index + 1) % names.Length;
        kuai_number = 0;
        save_Index.Clear();
        game_Over.SetActive(false);
        NewGame();
    }

    /// <summary>
    /// Leaves save_Index and kuai_number as they are. With nine numbers still listed it would show
    /// the picture but deal no new piece, so NextGame clears both first.
    /// </summary>
    public void NewGame()
    {
        MusicControl.instance?.playSound(SoundName.ui_click);
        name = names[tu_index];
        ShowPicture(tu_index switch { 0 => pintu1, 1 => pintu2, _ => pintu3 });
        Deal();
        pinkuai.Node.SetActive(true);
    }

    /// <summary>The next loose piece: one of the current picture's pieces not dealt yet.</summary>
    public void ChangePinKuai(string pictureName)
    {
        // Without this guard the loop below would never end once all nine numbers are listed.
        if (save_Index.Count >= Pieces) return;
        int n;
        // Draws again until the number is new; with eight dealt, only the one missing number gets
        // through.
        do n = World.Random.Range(0, Pieces);
        while (save_Index.Contains(Text(n)));
        p_Number = n;
        save_Index.Add(Text(n));
        pinkuai.Sprite = Piece(pictureName, n);
        pinkuai.SetNativeSize();
    }

    /// <summary>A drop of the loose piece on <paramref name="target"/>: only the slot named by its number takes it.</summary>
    public void Drop(Node? target)
    {
        // Slots are matched by node name: with p_Number 4, only a node named 4 takes the piece.
        // The piece's position isn't touched here on a hit or a miss; PutHome does that.
        if (target == null || target.Name != Text(p_Number))
        {
            MusicControl.instance?.playSound(SoundName.ui_clickClose);
            return;
        }
        MusicControl.instance?.playSound(SoundName.ui_PinTu);
        target.GetChild(0).SetActive(true);
        kuai_number++;
        // The eighth right drop still deals the ninth piece; the ninth drop deals nothing and ends
        // the picture.
        if (kuai_number < Pieces)
        {
            ChangePinKuai(name);
            return;
        }
        // The picture is whole: its last piece is no longer offered.
        pinkuai.Node.SetActive(false);
        if (tu_index == names.Length - 1) OnClick_WanCheng();
        else
        {
            kuai_number = 0;
            game_Over.SetActive(true);
        }
    }

    /// <summary>The last picture done: the reward panel shows what it pays, and it is paid as it shows.</summary>
    public void OnClick_WanCheng()
    {
        MusicControl.instance?.playSound(SoundName.ui_ShowReword);
        MusicControl.instance?.playMusic(MusicName.bg_LivingRoom);
        Reword.SetActive(true);
        var english = GameBean.gameLanguage == Languages.English;
        Reword.FindDeep("Image_GetTool_C")!.GetComponent<Image>()!.Sprite = World.Resources.Load<Sprite>(english ? "LevelUp/reward_e" : "LevelUp/reward");
        var mood = tu_index * 10 + 10;
        var gold = tu_index * 20 + 20;
        LiveText.Show(Reword.FindDeep("Get_Value")!.GetComponent<Text>()!, () => Languages.Pick("心情值增加" + Text(mood) + "点", "Mood increased by " + Text(mood) + " points"));
        Reword.FindDeep("Gold_Get_Value")!.GetComponent<Text>()!.Content = Text(gold);
        using var tx = GameBean.Transaction();
        GameDateControl.instance?.update_Message(Icon_Main.XinQing, mood);
        GameDateControl.instance?.update_Message(Icon_Main.Gold, gold);
        tx.Commit();
    }

    public void OnClick_LingQuJiangLi()
    {
        MusicControl.instance?.playSound(SoundName.ui_GetReword);
        Close();
    }

    public void Close()
    {
        // Hides the slots so no placed piece shows later; tu_index keeps its value until OnEnable
        // resets it.
        foreach (var piece in beijing_small) piece.Node.SetActive(false);
        kuai_number = 0;
        save_Index.Clear();
        Reword.SetActive(false);
        pinkuai.Node.SetActive(false);
        game_Over.SetActive(false);
        SmallGameController.instance?.pintu.SetActive(false);
        FrameworkInit.instance?.DeOrDisableReturn(false);
    }

    public void DescribeTo(JsonObject game)
    {
        game["tu_index"] = tu_index;
        game["p_Number"] = p_Number;
        game["kuai_number"] = kuai_number;
    }

    private void Deal() => ChangePinKuai(name);

    private void ShowPicture(Sprite[] pieces)
    {
        tishi.Sprite = World.Resources.Load<Sprite>("pintu/" + name);
        beijing.Sprite = World.Resources.Load<Sprite>("pintu/" + name + "_bg");
        // Fills each slot with its sprite but hides it until Drop reveals a piece. The array
        // passed in needs at least as many sprites as there are slots, or the index throws.
        for (var i = 0; i < beijing_small.Length; i++)
        {
            beijing_small[i].Sprite = pieces[i];
            beijing_small[i].Node.SetActive(false);
        }
    }

    /// <summary>
    /// Piece 4 of the second picture loads from pintu/daxiang_4; the slots take their sprites from
    /// the pintu arrays instead, so the two sets must show the same pieces in the same order.
    /// </summary>
    private Sprite? Piece(string pictureName, int n) => World.Resources.Load<Sprite>("pintu/" + pictureName + "_" + Text(n));

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}

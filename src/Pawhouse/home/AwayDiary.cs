using System.Globalization;
using System.Text.Json.Nodes;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The "While you were away" card: on a return after half an hour or more, how long the player was away, each
/// need's fall as the offline decay charged it (and where the sitter held it), what waits at home, and what the
/// puppy did meanwhile.
/// </summary>
public sealed class AwayDiary : Component
{
    public const int MinMinutes = 30;
    private const int MinutesPerHour = 60, MinutesPerDay = 24 * MinutesPerHour;
    /// <summary>The needs' save keys, by <see cref="Icon_Main"/> 0..4.</summary>
    private static readonly string[] NeedKeys = { "xinqingzhi", "jiezhi", "WCzhi", "qingjiezhi", "jinglizhi" };

    public Text txt_Away = null!;
    public Text[] txt_Need = [], txt_Fall = [], txt_Did = [];
    public Node[] sitter_Held = [];
    public Node note_Gift = null!, note_Denglu = null!, note_Tasks = null!;

    private Report? _shown;

    private sealed record Report(Absence Absence, bool GiftBox, bool SignIn, bool TasksReset, List<string> Lines);

    /// <summary>Opens the card for <paramref name="absence"/> when it lasted long enough; today's sign-in follows it.</summary>
    public void Open(Absence? absence)
    {
        if (absence is not { Minutes: >= MinMinutes } || GameControl.instance is not { } home) return;
        var report = new Report(absence, home.isShowGiftbox || home.GiftBoxDue(), GameBean.isSignToDay == 0,
            absence.Left.Date < Clock.Now.Date, AwayLines.Choose(absence.Needs));
        Fill(report);
        home.daily.PutDengluAside();
        Node.SetActive(true);
        MusicControl.instance?.playSound(SoundName.ui_clickOpen);
    }

    /// <summary>Closes the card; today's sign-in, when it waits, comes next.</summary>
    public void Close_AwayDiary()
    {
        MusicControl.instance?.playSound(SoundName.ui_clickClose);
        Node.SetActive(false);
        GameControl.instance?.daily.OpenDenglu();
    }

    protected override void OnDisable() => _shown = null;

    private void Fill(Report report)
    {
        _shown = report;
        var absence = report.Absence;
        txt_Away.Content = Format("away_for", Duration(absence.Minutes));
        for (var i = 0; i < absence.Needs.Length; i++)
        {
            var fall = absence.Needs[i];
            txt_Need[i].Content = Format("away_need_values", Number(fall.From), Number(fall.To));
            txt_Fall[i].Content = fall.To < fall.From ? "-" + Number(fall.From - fall.To) : "0";
            sitter_Held[i].SetActive(fall.SitterHeld);
        }
        note_Gift.SetActive(report.GiftBox);
        note_Denglu.SetActive(report.SignIn);
        note_Tasks.SetActive(report.TasksReset);
        var name = GameTexts.Get("dog_name_" + Math.Clamp(GameBean.switchDogID, 1, 3));
        for (var i = 0; i < txt_Did.Length; i++)
        {
            txt_Did[i].Node.SetActive(i < report.Lines.Count);
            if (i < report.Lines.Count) txt_Did[i].Content = Format(report.Lines[i], name);
        }
    }

    /// <summary>The time away in its two largest units: days and hours, hours and minutes, or minutes.</summary>
    public static string Duration(long minutes)
    {
        if (minutes >= MinutesPerDay) return Format("away_days", Number(minutes / MinutesPerDay), Number(minutes % MinutesPerDay / MinutesPerHour));
        if (minutes >= MinutesPerHour) return Format("away_hours", Number(minutes / MinutesPerHour), Number(minutes % MinutesPerHour));
        return Format("away_minutes", Number(minutes));
    }

    private static string Format(string key, params object[] values) => string.Format(CultureInfo.InvariantCulture, GameTexts.Get(key), values);

    private static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The card's values for the state dump while it shows; null otherwise.</summary>
    public JsonObject? Describe()
    {
        if (_shown is not { } report || !Node.ActiveInHierarchy) return null;
        var needs = new JsonObject();
        for (var i = 0; i < NeedKeys.Length; i++)
        {
            var fall = report.Absence.Needs[i];
            needs[NeedKeys[i]] = new JsonObject { ["from"] = fall.From, ["to"] = fall.To, ["held"] = fall.SitterHeld };
        }
        var lines = new JsonArray();
        foreach (var key in report.Lines) lines.Add(key);
        return new JsonObject
        {
            ["minutes"] = report.Absence.Minutes,
            ["sitter"] = report.Absence.Sitter,
            ["needs"] = needs,
            ["giftBox"] = report.GiftBox,
            ["signIn"] = report.SignIn,
            ["tasksReset"] = report.TasksReset,
            ["lines"] = lines,
        };
    }
}

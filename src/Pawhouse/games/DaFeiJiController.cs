using System.Numerics;
using System.Text.Json.Nodes;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The plane shooter's game: a three-second countdown, two minutes of play with enemies coming ever
/// faster (<see cref="ShooterPace"/>), five lives, and the result that pays a tenth of the score as gold (and as experience when
/// the game was started from home). Positions are in the field's plane: x from -96 to 96, y from -54 to 54.
/// </summary>
public sealed class DaFeiJiController : Component, IMiniGameState
{
    public const string PlayerTag = "player";
    public const float GameSeconds = 120f;
    public const int Lives = 5;

    private static readonly Vector3 PlaneStart = new(-80, 0, 0);

    /// <summary>The clock's texts ("1:59", "0:05"), one per whole second left, made once so the clock never allocates.</summary>
    private static readonly string[] ClockTexts = Enumerable.Range(0, (int)GameSeconds + 1).Select(s => $"{s / 60}:{s % 60:00}").ToArray();

    public static DaFeiJiController? instances { get => GameSession.Current.DaFeiJiController; set => GameSession.Current.DaFeiJiController = value; }

    /// <summary>Kill explosions are placed under it.</summary>
    public Node canvas = null!;
    /// <summary>Bullets, enemies and gems are placed under it.</summary>
    public Node UI = null!;
    /// <summary>The enemy kinds; 0 is the rocket, 1 and 2 the flying saucers.</summary>
    public ShooterPool[] enemys = [];
    public float creatEnemyTime;
    public Node player = null!;
    public Text GameTime = null!;
    public float lastGameTime = GameSeconds;
    public bool isBegin;
    public bool isover;
    public Node enemyCreatPoint = null!;
    public ShooterPool Boom = null!;
    public ShooterPool[] rewords = [];
    /// <summary>The score; it lives in this text only.</summary>
    public Text point = null!;
    public Node[] Blood = [];
    public Node hurt = null!;
    public Node OverGame = null!;
    /// <summary>The final score on the result.</summary>
    public Text GetScore = null!;
    public Text GetGold = null!;
    public Text GetExp = null!;
    /// <summary>The experience line of the result, shown only when experience is paid.</summary>
    public Node GetExpRow = null!;
    /// <summary>Shown instead of the experience line: only games started from home pay experience.</summary>
    public Node GetExpHint = null!;
    public Node UI_Pause = null!;
    /// <summary>The big number of the countdown.</summary>
    public Text countdown = null!;

    private PlayerController _plane = null!;
    private Node _hitbox = null!;

    /// <summary>The plane's collider is on this child, so the protection second can switch it off alone.</summary>
    public const string Hitbox = "hitbox";

    protected override void Awake()
    {
        MusicControl.instance?.stopMusic();
        instances = this;
        _plane = player.GetComponent<PlayerController>()!;
        _hitbox = player.Find(Hitbox)!;
    }

    protected override void Start() => Init();

    protected override void OnDestroy()
    {
        if (instances == this) instances = null;
        // A scene torn down while paused must not leave the next one frozen.
        if (Node.World is { } world) world.Clock.TimeScale = 1;
    }

    /// <summary>Starts a game: full lives, an empty field, the plane home, and the countdown.</summary>
    public void Init()
    {
        Sound(SoundName.ui_click);
        foreach (var life in Blood) life.SetActive(true);
        OverGame.SetActive(false);
        hurt.SetActive(false);
        lastGameTime = GameSeconds;
        ShowClock();
        point.Content = "0";
        foreach (var pool in enemys) pool.Clear();
        foreach (var pool in rewords) pool.Clear();
        Boom.Clear();
        _plane.Bullet.Clear();
        player.LocalPosition = PlaneStart;
        StartCoroutine(CountDown());
    }

    private IEnumerator<object?> CountDown()
    {
        var second = new WaitForSeconds(1f);
        countdown.Node.SetActive(true);
        countdown.Content = "3";
        yield return second;
        Sound(SoundName.feiji_daojishi);
        countdown.Content = "2";
        yield return second;
        countdown.Content = "1";
        yield return second;
        isBegin = true;
        _plane.Blood = Lives;
        _plane.enabled = true;
        creatEnemyTime = World.Random.Range(0, 2);
        countdown.Content = GameTexts.Get("shooter_go");
        yield return new WaitForSeconds(0.6f);
        countdown.Node.SetActive(false);
    }

    protected override void Update()
    {
        if (isBegin)
        {
            lastGameTime -= Clock.DeltaTime;
            ShowClock();
            if (lastGameTime <= 0)
            {
                isBegin = false;
                isover = true;
            }
        }
        if (isBegin)
        {
            creatEnemyTime -= Clock.DeltaTime;
            if (creatEnemyTime <= 0) CreatEnemy();
        }
        if (lastGameTime <= 0 && isover) EndByTime();
    }

    private void ShowClock()
    {
        var left = Math.Clamp((int)lastGameTime, 0, ClockTexts.Length - 1);
        GameTime.Content = ClockTexts[left];
    }

    private void CreatEnemy()
    {
        var index = ShooterPace.Kind(Ramp, World.Random.NextDouble(), enemys.Length);
        if (index == 0) Sound(SoundName.feiji_huojian_Show);
        else if (index is 1 or 2) Sound(SoundName.feiji_UFO);
        var spawn = enemyCreatPoint.LocalPosition;
        enemys[index].Spawn(UI, new Vector3(spawn.X, World.Random.Range(-50, 40), spawn.Z));
        creatEnemyTime = ShooterPace.SpawnGap(Ramp);
    }

    /// <summary>How far the game has come along its difficulty ramp, 0 to 1.</summary>
    public float Ramp => ShooterPace.Ramp(GameSeconds - lastGameTime);

    /// <summary>A new saucer's heading from a point: toward the plane, the more so the later in the game.</summary>
    public Vector2 SaucerHeading(Vector3 from) => ShooterPace.Heading(HeadingToPlane(from), Ramp);

    /// <summary>The unit heading from a point toward where the plane is now.</summary>
    public Vector2 HeadingToPlane(Vector3 from)
    {
        var to = player.LocalPosition - from;
        var flat = new Vector2(to.X, to.Y);
        return flat.LengthSquared() > 1e-6f ? Vector2.Normalize(flat) : -Vector2.UnitX;
    }

    /// <summary>How near the plane a gem must come to be drawn in, and how fast it then flies to the plane.</summary>
    private const float PullReach = 36f, PullSpeed = 70f;

    /// <summary>The pull on a gem at a point: toward the plane while it plays and the gem is within reach.</summary>
    public Vector2 GemPull(Vector3 at)
    {
        if (!isBegin) return Vector2.Zero;
        var to = player.LocalPosition - at;
        var flat = new Vector2(to.X, to.Y);
        var distance = flat.Length();
        return distance is > 1e-3f and < PullReach ? flat / distance * PullSpeed : Vector2.Zero;
    }

    /// <summary>One life lost, then a second of protection while the red flash blinks.</summary>
    public void Hurt()
    {
        _hitbox.SetActive(false);
        _plane.Blood--;
        Blood[Math.Clamp(_plane.Blood, 0, Blood.Length - 1)].SetActive(false);
        hurtSetTrue();
        Invoke(hurtSetFalse, 0.2f);
        Invoke(hurtSetTrue, 0.4f);
        Invoke(hurtSetFalse, 0.5f);
        Invoke(hurtSetTrue, 0.6f);
        Invoke(hurtSetFalse, 1f);
        Invoke(protectTime, 1f);
    }

    public void hurtSetTrue() => hurt.SetActive(true);

    public void hurtSetFalse() => hurt.SetActive(false);

    public void protectTime() => _hitbox.SetActive(true);

    /// <summary>An explosion at a point of the field, gone after two seconds.</summary>
    public void Explode(Vector3 at) => Boom.Spawn(canvas, at);

    /// <summary>A gem at a point of the field; the last gem kind is never dropped.</summary>
    public void DropGem(Vector3 at) => rewords[World.Random.Range(0, rewords.Length - 1)].Spawn(UI, at);

    public int Score => int.TryParse(point.Content, out var score) ? score : 0;

    public void AddPoints(int points) => point.Content = (Score + points).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A tenth of the score, halves rounded to the even neighbour.</summary>
    public static int RewardOf(int score) => (int)Math.Round(score / 10m, MidpointRounding.ToEven);

    private void EndByTime()
    {
        Sound(SoundName.ui_ShowReword);
        _plane.enabled = false;
        Pay();
    }

    /// <summary>The end by lives, from the plane.</summary>
    public void EndByLives()
    {
        Sound(SoundName.ui_ShowReword);
        Pay();
    }

    // Gold and experience are one change of the save: both are written or neither.
    private void Pay()
    {
        OverGame.SetActive(true);
        isBegin = false;
        isover = false;
        var reward = RewardOf(Score);
        var amount = reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        GetScore.Content = point.Content;
        GetGold.Content = amount;
        GetExp.Content = amount;
        GetExpRow.SetActive(FrameworkInit.chushifeiji);
        GetExpHint.SetActive(!FrameworkInit.chushifeiji);
        using var tx = GameBean.Transaction();
        GameBean.addPlayerGolds(reward, true);
        var level = GameBean.playerLv;
        if (FrameworkInit.chushifeiji) GameBean.addPlayerExp(reward, true);
        // No house here to celebrate a level: its row stays owed until the house shows its panel.
        if (GameBean.playerLv > level) GameControl.OweLevelReward(GameBean.playerLv);
        tx.Commit();
    }

    public void GamePause()
    {
        Clock.TimeScale = 0;
        UI_Pause.SetActive(true);
    }

    public void Game_Continue()
    {
        UI_Pause.SetActive(false);
        Clock.TimeScale = 1;
    }

    /// <summary>Quits from the pause panel: nothing is paid.</summary>
    public void GameQuite()
    {
        Clock.TimeScale = 1;
        UI_Pause.SetActive(false);
        _plane.enabled = false;
        isBegin = false;
        isover = false;
        GoHome();
    }

    /// <summary>Leaves from the result panel.</summary>
    public void QuitGame()
    {
        Sound(SoundName.ui_click);
        if (GameBean.isRateGame == 0) GameBean.saveRateData();
        GoHome();
    }

    private static void GoHome() => LoadSceneControl.loadSceneLoadingHUD(SceneName.Game);

    /// <summary>Opens the shooter from the home scene, where a finished game also pays experience.</summary>
    public static void PlayFromHome()
    {
        Sound(SoundName.ui_click);
        FrameworkInit.chushifeiji = true;
        LoadSceneControl.loadSceneLoadingHUD(SceneName.DaFeiJi);
        GameBean.Add_Task1(1);
    }

    public void DescribeTo(JsonObject game)
    {
        game["score"] = Score;
        game["lives"] = _plane.Blood;
        game["time_left"] = Math.Round(Math.Max(0, lastGameTime), 2);
        game["running"] = isBegin;
    }

    private static void Sound(SoundName name) => MusicControl.instance?.playSound(name);
}

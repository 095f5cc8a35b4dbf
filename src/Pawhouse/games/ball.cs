using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.Animation_Event_Name;

namespace Pawhouse;

/// <summary>
/// The ball of the ball game: a tap sends it to one of the puppy's three spots, the puppy runs there and
/// bats it back to one of the player's three; a ball the player lets by falls into the end zone.
/// </summary>
// The game's own name for it, lower case and all.
#pragma warning disable CS8981
public sealed class ball : Component, ITriggerHandler
#pragma warning restore CS8981
{
    public static ball? instance { get => GameSession.Current.ball; set => GameSession.Current.ball = value; }

    /// <summary>The end zone on the player's side that a missed ball drops into.</summary>
    public const string EndZone = "OverBall";
    /// <summary>The guide step in which the guide itself hits the ball.</summary>
    private const int GuideHitStep = 21;
    private const float JumpHeight = 0.31f;
    private const float FlightSeconds = 3f;
    private const float ReturnAfter = 2f;
    private const float HitContact = 0.5f;
    private const float SpinSpeed = 300f;
    private static readonly Vector3 SpinAxis = Vector3.Normalize(Vector3.One);
    /// <summary>The puppy stands this far behind a spot, so it meets the ball in front of its nose.</summary>
    private const float Reach = 0.45f;
    /// <summary>The puppy's hit at each of its spots: to its right, straight, to its left.</summary>
    private static readonly string[] Hits = [Game_PaiQiu_You, Game_PaiQiu_Zhi, Game_PaiQiu_Zuo];

    public Node[] ball_DogPoints = [];
    public Node[] ball_PlayerPoints = [];
    public Tween? people;
    public Tween? Dog;

    private Coroutine? _return;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        var game = qiuController.instance;
        if (game == null) return;
        if (game.zizhuan) Node.LocalRotation = Quaternion.CreateFromAxisAngle(SpinAxis, SpinSpeed * MathF.PI / 180f * Clock.DeltaTime) * Node.LocalRotation;
        if (!Input.PointerDown || GameControl.instance is not { } home || home.CheckUIRaycast() || !RoomTouch.Hits(World, Node)) return;
        if (GameBean.isDoneGuide == 0 && GameBean.numberGuideIndex == GuideHitStep) return;
        PlayerHit();
    }

    public void PlayerHit()
    {
        var game = qiuController.instance!;
        if (AnimController.instance!.isAnim_state || !game.isWanJia) return;
        game.zizhuan = true;
        RenDa();
    }

    /// <summary>The player's hit: the ball flies to a spot on the puppy's side, and the puppy runs to meet it.</summary>
    public void RenDa()
    {
        var game = qiuController.instance!;
        MusicControl.instance?.playSound(SoundName.scence_Ball);
        game.isWanJia = false;
        game.PlayEffect();
        game.index = World.Random.Range(0, 3);
        var spot = ball_DogPoints[game.index].Position;
        AnimController.instance!.RunToBall(spot.X, spot.Z - Reach);
        Dog?.Kill();
        Dog = null;
        people = Flight(spot);
        _return = StartCoroutine(Return(game.index));
    }

    private IEnumerator<object?> Return(int spot)
    {
        yield return new WaitForSeconds(ReturnAfter);
        AnimController.instance!.AnimEnter(Hits[spot]);
        yield return new WaitForSeconds(HitContact);
        _return = null;
        GouDa();
    }

    /// <summary>The puppy's hit: the ball flies back to a spot on the player's side; the third return ends the game.</summary>
    public void GouDa()
    {
        var game = qiuController.instance!;
        game.isWanJia = true;
        game.PlayEffect();
        game.index = World.Random.Range(0, 3);
        people?.Kill();
        people = null;
        Dog = Flight(ball_PlayerPoints[game.index].Position);
        game.number_Huihe++;
        if (game.number_Huihe >= qiuController.Returns) End(game);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name != EndZone || qiuController.instance is not { isPlayBall: true } game) return;
        End(game);
    }

    private static void End(qiuController game)
    {
        game.OverGame();
        if (GameBean.isDoneGuide == 0) GameControl.instance?.BallOver();
    }

    /// <summary>Drops the flights and the puppy's pending return, as the ball leaves the game.</summary>
    public void Forget()
    {
        StopCoroutine(_return);
        _return = null;
        people?.Kill();
        Dog?.Kill();
        people = Dog = null;
    }

    private Tween Flight(Vector3 to) => Node.DOJump(to, JumpHeight, 1, FlightSeconds);
}

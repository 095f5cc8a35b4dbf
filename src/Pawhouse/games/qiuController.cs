using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.Animation_Event_Name;

namespace Pawhouse;

/// <summary>The ball game's state: whose turn it is, the puppy's returns, the hit effect, and the game's end and pay.</summary>
public sealed class qiuController : Component
{
    public static qiuController? instance { get => GameSession.Current.qiuController; set => GameSession.Current.qiuController = value; }

    public const int Returns = 3;
    private const float HomeSeconds = 1.8f;
    private const float MoodBarDelay = 0.1f;
    private const float MoodBarSeconds = 1f;

    public bool isPlayBall;
    public bool isWanJia = true;
    public int index;
    public int number_Huihe;
    /// <summary>Replayed at every hit: shown afresh where the ball is.</summary>
    public Node ball_Effect = null!;
    public Node ball = null!;
    public bool zizhuan;
    /// <summary>The end zone; it only stands in the room while a game runs, so it never takes a touch meant for the floor.</summary>
    public Node overBall = null!;
    /// <summary>The rule of the game in one line, shown while a rally runs outside the first-run guide (which says it itself).</summary>
    public Node? hint;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (overBall.ActiveSelf != isPlayBall) overBall.SetActive(isPlayBall);
    }

    /// <summary>A rally starts: the rule shows unless the guide is telling the player what to do.</summary>
    public void StartRally()
    {
        isPlayBall = true;
        hint?.SetActive(GameBean.isDoneGuide != 0);
    }

    public void PlayEffect()
    {
        ball_Effect.Position = ball.Position;
        ball_Effect.SetActive(false);
        ball_Effect.SetActive(true);
    }

    /// <summary>Ends the game at once: the ball vanishes and the puppy trots back to its spot to be paid.</summary>
    public void OverGame()
    {
        var room = GameRoomController.instance!;
        World.Tweens.KillAll(ball);
        global::Pawhouse.ball.instance?.Forget();
        ball.SetActive(false);
        hint?.SetActive(false);
        number_Huihe = 0;
        ball.Position = room.ball_StartPosition.Position;
        ball.Rotation = Quaternion.Identity;
        isWanJia = false;
        zizhuan = false;

        var dog = AnimController.instance!;
        var puppy = GameControl.instance!.Dog;
        dog.isAnim_state = false;
        dog.AnimEnter(Wait_PaoBu);
        World.Tweens.KillAll(puppy);
        var home = room.dog_StartPosition.Position with { Y = puppy.Position.Y };
        puppy.Rotation = GameRoomController.Facing(puppy, home);
        puppy.DOMove(home, HomeSeconds).OnComplete(BackHome);
    }

    private void BackHome()
    {
        isPlayBall = false;
        var dog = AnimController.instance!;
        dog.isAnim_state = false;
        dog.AnimEnter(Wait_PuTongDaiJi);
        var toys = GameRoom_ToolController.instance!;
        toys.isPlayToy = false;
        var home = GameControl.instance!;
        home.SetDogPosition(home.GameRoom);
        PendingPayments.Settle(PendingPayment.Toy, () => toys.PayToy(true, extraExp: false));
        StartCoroutine(updateXinQingTiao());
        GameRoomController.instance?.pausePaiziAnim(false);
        GameRoomController.instance?.SlideStrip(true);
    }

    public IEnumerator<object?> updateXinQingTiao()
    {
        yield return new WaitForSeconds(MoodBarDelay);
        GameRoom_ToolController.instance?.xinqingtiao?.DOFillAmount(GameBean.xinqingzhi / 100f, MoodBarSeconds);
    }
}

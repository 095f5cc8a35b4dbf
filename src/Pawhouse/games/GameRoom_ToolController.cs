using Pawhouse.Engine;
using static Pawhouse.Animation_Event_Name;

namespace Pawhouse;

/// <summary>The play room's toy strip and mood bar: choosing a toy, the ball's start, and paying for a play.</summary>
public sealed class GameRoom_ToolController : Component
{
    public static GameRoom_ToolController? instance { get => GameSession.Current.GameRoom_ToolController; set => GameSession.Current.GameRoom_ToolController = value; }

    public const int Ball = 2;
    public const int Swing = 8;
    public const int Seesaw = 6;
    /// <summary>The seesaw's second prop, shown and hidden with it.</summary>
    public const int SeesawPartner = 10;

    private const float TurnSeconds = 0.5f;
    private const float RunSeconds = 2f;
    private const float ReadyAfter = 0.5f;

    /// <summary>The dog's and the room's state of each toy id; the ball and the swing have steps of their own.</summary>
    private static readonly (string Dog, string? Room)[] Plays =
    {
        (Game_Dog_ZhiXiang, Game_Scence_ZhiXiang),
        (Game_Dog_HuaBanChe, Game_Scence_HuaBanChe),
        ("", null),
        (Game_Dog_JieFeiPan, Game_Scence_JieFeiPan),
        (Game_Dog_GuTou, Game_Scence_GuTou),
        (Game_Dog_MaoXianQiu, Game_Scence_MaoXianQiu),
        (Game_Dog_QiaoQiaoBan, Game_Scence_QiaoQiaoBan),
        (Game_Dog_FeiJi, Game_Scence_FeiJi),
        (Game_Dog_DangQiuQian, null),
        (Game_Dog_XiaoHuoChe, Game_Scence_XiaoHuoChe),
    };

    public bool isPlayToy;
    public Node? CurrentToy;
    public Node[] Toys = [];
    public int Current_ToyID;
    public Image? xinqingtiao;
    public Node toy_tool = null!;
    public Node playBall_Point = null!;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        if (xinqingtiao != null) xinqingtiao.FillAmount = GameBean.xinqingzhi / 100f;
    }

    public void OnClick_Toy(int ToyId)
    {
        if (isPlayToy || (uint)ToyId >= (uint)Plays.Length) return;
        var home = GameControl.instance!;
        if (GameBean.GetNumber_Toy(ToyId) <= 0)
        {
            home.OnClick_Toys();
            return;
        }
        var dog = AnimController.instance!;
        isPlayToy = true;
        home.Enter_xinqing = GameBean.xinqingzhi;
        MusicControl.instance?.playSound(SoundName.ui_click);
        home.SetDogPosition(home.CurrentRoom);
        if (ToyId == Ball) BallStart(home, dog);
        else
        {
            Toys[ToyId].SetActive(true);
            if (ToyId == Seesaw) Toys[SeesawPartner].SetActive(true);
            Current_ToyID = ToyId;
            CurrentToy = Toys[ToyId];
            var (dogState, roomState) = Plays[ToyId];
            if (ToyId == Swing) dog.AnimEnter(dogState);
            else dog.AnimEnter(dogState, home.GameRoom.GetChild(0), roomState);
        }
        // The toy is taken now and paid for when its play ends: both are kept in the save.
        using (var change = GameBean.Transaction())
        {
            GameBean.saveNumber_Toy(ToyId, -1);
            PendingPayments.Open(PendingPayment.Toy, ToyId, ToyId == Ball ? () => PayToy(true, extraExp: false) : () => PayToy(false, extraExp: true));
            change.Commit();
        }
        GameRoomController.instance?.pausePaiziAnim(true);
    }

    /// <summary>The ball: the puppy runs to its end of the room and waits for the player's first hit.</summary>
    private void BallStart(GameControl home, AnimController dog)
    {
        var room = GameRoomController.instance!;
        var ball = Toys[Ball];
        ball.SetActive(true);
        qiuController.instance!.StartRally();
        room.isMove = false;
        Current_ToyID = Ball;
        ball.Position = room.ball_StartPosition.Position;
        ball.Rotation = System.Numerics.Quaternion.Identity;
        // The strip makes way for the rally; it comes back when the puppy is home.
        room.SlideStrip(false);
        dog.isAnim_state = false;
        dog.AnimEnter(Wait_PaoBu);
        var puppy = home.Dog;
        World.Tweens.KillAll(puppy);
        var point = playBall_Point.Position;
        puppy.DORotateQuaternion(GameRoomController.Facing(puppy, point), TurnSeconds)
            .OnComplete(() => puppy.DOMove(point with { Y = puppy.Position.Y }, RunSeconds).OnComplete(() =>
            {
                LookCamera();
                qiuController.instance!.isWanJia = true;
            }));
    }

    /// <summary>The puppy turns to the player and takes its ready stance.</summary>
    public void LookCamera()
    {
        var dog = AnimController.instance!;
        dog.isAnim_state = false;
        GameRoomController.instance?.TurnToCamera();
        StartCoroutine(BallReady(dog));
    }

    private static IEnumerator<object?> BallReady(AnimController dog)
    {
        dog.isAnim_state = false;
        yield return new WaitForSeconds(ReadyAfter);
        dog.AnimEnter(Game_Dog_daqiu);
    }

    /// <summary>
    /// Pays one play of the toy in play as one change: its experience, its mood and the toy task.
    /// <paramref name="extraExp"/> first pays the level's toy experience for a mood rise since the toy was
    /// chosen, measured before the toy's own mood is added.
    /// </summary>
    public void PayToy(bool isUpdate, bool extraExp)
    {
        var toy = GameData.toyshopDataList[Current_ToyID];
        using var change = GameBean.Transaction();
        var home = GameControl.instance;
        if (extraExp && home != null && GameBean.Get_xinqingzhi() - home.Enter_xinqing > 10) home.Add_xinqingExp();
        GameBean.addPlayerExp(toy.Exp, isUpdate);
        GameDateControl.instance?.update_Message(Icon_Main.XinQing, toy.ShuXingZhi);
        GameBean.Add_Task4(1);
        home?.UpdateTask(false);
        change.Commit();
    }
}

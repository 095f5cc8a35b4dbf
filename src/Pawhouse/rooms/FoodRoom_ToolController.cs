using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.Animation_Event_Name;

namespace Pawhouse;

/// <summary>
/// The food strip: pressing an owned food serves it. A poured food's container slides over the bowl,
/// tilts and pours while the bowl fills; a solid food is set down and eaten in three bites.
/// </summary>
public sealed class FoodRoom_ToolController : Component
{
    public static FoodRoom_ToolController? instance { get => GameSession.Current.FoodRoom_ToolController; set => GameSession.Current.FoodRoom_ToolController = value; }

    private const int ToiletTooLow = 20;
    private const float SlideSeconds = 1f;
    private const float TiltSeconds = 1f;
    private const float PourSeconds = 3f;
    private const float PouredEatingSeconds = 6f;

    public Node AllFoods = null!;
    public Node[] Effect_Waters = [];
    public Node[] Food_Waters = [];
    public bool isMove;
    public int Current_foodID;
    public Node? CurrentFood;
    public Node Food_tool = null!;
    /// <summary>How each poured food is poured, by food id; the bowl contents' full and empty heights.</summary>
    public FoodSet props = null!;

    private Node? food;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable() => AnalysisHelper.EnterRoomLog(2);

    /// <summary>Foods poured into a bowl rather than set down whole.</summary>
    public static bool IsPoured(int id) => id is >= 0 and <= 2 or >= 7 and <= 10;

    /// <summary>Where a bowl's content sinks to when eaten up.</summary>
    public Vector3 EmptyBowl => props.EmptyLevel;

    public void OnClick_Food(int food_ID)
    {
        var dog = AnimController.instance!;
        if (GameBean.WCzhi <= ToiletTooLow && GameBean.isDoneGuide == 1)
        {
            // The refusal cuts short a meal still being eaten; that food is gone, so it pays now.
            PendingPayments.Finish(PendingPayment.Meal);
            dog.isAnim_state = false;
            dog.AnimEnter(BuXiangYao);
            GameControl.instance?.TipTip(GameTexts.Get("refuse_food"));
            return;
        }
        if (isMove) return;
        isMove = true;
        food = AllFoods.Find(food_ID.ToString(System.Globalization.CultureInfo.InvariantCulture))!;
        food.SetActive(true);
        MusicControl.instance?.playSound(SoundName.ui_click);
        if (IsPoured(food_ID)) Pour(food_ID, food);
        else Serve(food_ID, food, dog);
        // The food is taken now and paid for when the eating clip gets there: both are kept in the save.
        using var change = GameBean.Transaction();
        GameBean.saveNumber_Food(food_ID, -1);
        PendingPayments.Open(PendingPayment.Meal, food_ID, dog.PayMeal);
        change.Commit();
    }

    public void OnClick_Add() => GameControl.instance?.OnClick_Food();

    private void Pour(int id, Node container)
    {
        var pour = props.Pour.First(p => p.Id == id);
        Current_foodID = id <= 2 ? 0 : id;
        CurrentFood = Food_Waters[pour.Bowl];
        container.DOMoveX(pour.SlideX, SlideSeconds).OnComplete(() =>
        {
            container.DORotateQuaternion(Props.Euler(pour.TiltEuler), TiltSeconds);
            StartCoroutine(Pouring(pour, container));
        });
    }

    private IEnumerator<object?> Pouring(PourRecipe pour, Node container)
    {
        yield return new WaitForSeconds(TiltSeconds);
        MusicControl.instance?.playSound(pour.Sound);
        var stream = Effect_Waters[pour.Bowl];
        stream.SetActive(true);
        Food_Waters[pour.Bowl].DOMove(props.FullLevel, PourSeconds).SetEase(Ease.InOutCubic);
        yield return new WaitForSeconds(PourSeconds);
        stream.SetActive(false);
        World.Tweens.KillAll(container);
        container.Position = pour.RestPosition;
        container.Rotation = Props.Euler(pour.RestEuler);
        var dog = AnimController.instance!;
        dog.isAnim_state = false;
        dog.AnimEnter(Food_Dog_ChiDongXi);
        yield return new WaitForSeconds(PouredEatingSeconds);
        isMove = false;
    }

    private void Serve(int id, Node solid, AnimController dog)
    {
        Current_foodID = id;
        CurrentFood = solid;
        dog.isAnim_state = false;
        dog.AnimEnter(Food_Dog_ChiDongXi);
        StartCoroutine(FinishIfInterrupted(solid, dog));
    }

    /// <summary>
    /// A refusal can replace the eating state before its clip finishes the food; then the food is
    /// finished here, so the strip and the room buttons don't stay locked.
    /// </summary>
    private IEnumerator<object?> FinishIfInterrupted(Node solid, AnimController dog)
    {
        yield return null;
        while (CurrentFood == solid && dog.anim.IsName(Food_Dog_ChiDongXi)) yield return null;
        if (CurrentFood != solid) yield break;
        CurrentFood = null;
        solid.SetActive(false);
        for (var i = 0; i < 3; i++) solid.GetChild(i).SetActive(true);
        isMove = false;
    }
}

using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The first-run guide: one full cycle of care, step by step. Each step points at one thing; its tap
/// does the step's action, saves the next step and shows it after a pause. A restart resumes at a safe step.
/// </summary>
public sealed class FirstRunGuide
{
    public const int LastGuideStep = 23;
    private const float AfterBallGame = 4f;
    private const float AfterPotionTap = 3f;
    private const float ResumeLastStep = 0.5f;
    private const float FlyingFoodSeconds = 1f;
    /// <summary>No need is left below this when the guide ends.</summary>
    public const int NeedsAfterGuide = 50;

    private readonly GameControl _home;

    public FirstRunGuide(GameControl home) => _home = home;

    public Node UI_Guide = null!, Guide_Finger = null!;
    /// <summary>The guide overlay's canvas, which turns screen points into its layout.</summary>
    public Canvas camera_Guide = null!;
    public GuideOverlay guideOverlay = null!;
    /// <summary>The hint bubbles, by hint number.</summary>
    public Node[] guides = [];
    /// <summary>The flying food of the shopping step: its picture and the tile it starts from.</summary>
    public Sprite guide_ShopFoodSprite = null!;
    public Node guide_ShopFoodPos = null!;

    /// <summary>True while the first-run guide runs: the overlay holds the input, and the back key waits.</summary>
    public bool isGuiding => GameBean.isDoneGuide == 0 && UI_Guide.ActiveSelf;

    /// <summary>Shows the current step; nothing once the guide is done.</summary>
    public void FunGuide()
    {
        if (GameBean.isDoneGuide == 1) return;
        var index = GameBean.numberGuideIndex;
        if ((uint)index > LastGuideStep) return;
        HideGuideScene();
        UI_Guide.SetActive(true);
        var step = GuideSteps.Steps[index];
        step.Show(_home);
        PointGuide(step.Hint, step.Target);
    }

    /// <summary>At scene start: rebuilds the house for the saved step and shows it.</summary>
    public void FunGuide_Show()
    {
        if (GameBean.isDoneGuide == 1) return;
        var saved = GameBean.numberGuideIndex;
        HideGuideScene();
        if (saved == LastGuideStep)
        {
            GameDateControl.instance?.OnStart();
            _home.StartCoroutine(aksfkasf());
            return;
        }
        // A step no guide has (a damaged save) would leave the overlay holding every touch for good: start over.
        var resume = GuideSteps.ResumeAt((uint)saved > LastGuideStep ? 0 : saved);
        if (resume.Step != saved) GameBean.savenumberGuideIndex(resume.Step);
        FunGuide();
        resume.Extra?.Invoke(_home);
    }

    /// <summary>The tap on the current step's target.</summary>
    public void OnClick_Guide()
    {
        if (GameBean.isDoneGuide == 1 || !guideOverlay.Pointing) return;
        var index = GameBean.numberGuideIndex;
        if ((uint)index > LastGuideStep) return;
        var step = GuideSteps.Steps[index];
        guides[step.Hint].SetActive(false);
        if (index == LastGuideStep)
        {
            FinishGuide();
            return;
        }
        // Until a show is due the house is the player's again; a scheduled show holds it meanwhile.
        guideOverlay.HandOver();
        // A step that names its next one moves on first; the others act as the current step (the lamp refuses during the potion's step).
        if (step.Saves is { } saves) GameBean.savenumberGuideIndex(saves);
        step.Tap(_home);
        if (step.Saves == null) GameBean.savenumberGuideIndex(index + 1);
        if (step.After is { } after) _home.StartCoroutine(nextGuide(after));
    }

    /// <summary>
    /// Points at the current step's target again, with its hint, while the house plays a step whose
    /// work is not done yet: a tap on the target took them away, and the player should not be left
    /// without them. The step's set-up does not run again.
    /// </summary>
    public void RemindGuide()
    {
        var index = GameBean.numberGuideIndex;
        if (!isGuiding || !guideOverlay.HandedOver || (uint)index > LastGuideStep) return;
        var step = GuideSteps.Steps[index];
        PointGuide(step.Hint, step.Target);
    }

    /// <summary>Hides the finger and shows the current step after <paramref name="seconds"/>.</summary>
    public IEnumerator<object?> nextGuide(float seconds)
    {
        guideOverlay.Wait();
        yield return new WaitForSeconds(seconds);
        FunGuide();
    }

    /// <summary>The potion's step, three seconds after the lamp went out.</summary>
    public IEnumerator<object?> ATPShow() => nextGuide(AfterPotionTap);

    /// <summary>A ball game ended during the first-run guide: the guide's next step shows four seconds later.</summary>
    public void BallOver() => _home.StartCoroutine(nextGuide(AfterBallGame));

    /// <summary>Resuming at the last step: the clock already runs; the gift box's hint follows half a second later.</summary>
    public IEnumerator<object?> aksfkasf()
    {
        guideOverlay.Wait();
        yield return new WaitForSeconds(ResumeLastStep);
        ShowRoomButtons(5);
        GuideEnter(_home.OnClick_LivingRoom);
        _home.SetDogPosition(_home.LivingRoom);
        _home.dog_AnimController.anim.Play(Animation_Event_Name.Guide_HuanYing);
        UI_Guide.SetActive(true);
        var step = GuideSteps.Steps[LastGuideStep];
        PointGuide(step.Hint, step.Target);
    }

    private void FinishGuide()
    {
        using (var change = GameBean.Transaction())
        {
            GameBean.isDoneGuide = 1;
            GameBean.Store.SetInt("isDoGuide", 1);
            // The guide fills some needs and only feeds one meal; a new home shouldn't open on a hungry, glum puppy.
            GameBean.Add_xinqingzhi(Math.Max(0, NeedsAfterGuide - GameBean.xinqingzhi));
            GameBean.Add_jiezhi(Math.Max(0, NeedsAfterGuide - GameBean.jiezhi));
            GameBean.Add_WCzhi(Math.Max(0, NeedsAfterGuide - GameBean.WCzhi));
            GameBean.Add_qingjiezhi(Math.Max(0, NeedsAfterGuide - GameBean.qingjiezhi));
            GameBean.Add_jinglizhi(Math.Max(0, NeedsAfterGuide - GameBean.jinglizhi));
            change.Commit();
        }
        AnalysisHelper.trackEvent("enter_guidesuc");
        _home.GetGiftBox();
        UI_Guide.SetActive(false);
        GameDateControl.instance?.OnStart();
        _home.Init();
    }

    /// <summary>Every hint and the five room buttons hidden, ready for a step to show its own.</summary>
    private void HideGuideScene()
    {
        foreach (var hint in guides) hint.SetActive(false);
        ShowRoomButtons(0);
    }

    private void PointGuide(int hint, GuideTarget target)
    {
        guides[hint].SetActive(true);
        guideOverlay.Point(guides[hint], target);
    }

    /// <summary>Shows the first <paramref name="count"/> room buttons in the guide's order (food, WC, bath, bed, living), hiding the rest.</summary>
    public void ShowRoomButtons(int count)
    {
        Node[] order = [_home.Btn_EatRoom, _home.Btn_WCRoom, _home.Btn_ShowerRoom, _home.Btn_SleepRoom, _home.Btn_LivingRoom];
        for (var i = 0; i < order.Length; i++) order[i].SetActive(i < count);
    }

    /// <summary>Enters a room by its handler with the dog freed first, so the handler's busy guard lets it through.</summary>
    public void GuideEnter(Action enter)
    {
        _home.dog_AnimController.isAnim_state = false;
        enter();
    }

    /// <summary>Switches to the play room as its door does, without the panel-stack entry the door adds.</summary>
    public void GuideToPlayRoom(bool placeDog)
    {
        _home.UI_FoodRoom.SetActive(false);
        _home.rooms.Switch(_home.rooms.PlayRoom, placeDog);
    }

    /// <summary>The shopping step's food flies from its tile into the cart.</summary>
    public void FlyFoodToCart()
    {
        if (ShopController.instance is not { } shop) return;
        var food = shop.Gouwuche.Add("guide_food");
        food.Rect = new UIRect();
        food.AddComponent(new Image { Sprite = guide_ShopFoodSprite, RaycastTarget = false }).SetNativeSize();
        var from = UILayout.Resolve(guide_ShopFoodPos).Center - UILayout.Resolve(shop.Gouwuche).Center;
        food.LocalPosition = new System.Numerics.Vector3(from, 0);
        food.LocalScale = System.Numerics.Vector3.One;
        food.DOLocalMove(System.Numerics.Vector3.Zero, FlyingFoodSeconds).SetEase(Ease.InQuad).OnComplete(() => _home.World.Destroy(food));
    }
}

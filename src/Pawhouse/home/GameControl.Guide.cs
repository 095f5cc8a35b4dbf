/*
 * Holds no guide state of its own: each property reads or writes the FirstRunGuide built in the
 * GameControl constructor, and each method passes straight through to it. Control enters at scene
 * start, when Init ends with FunGuide_Show, and again once the guide is over, since Init is rerun
 * then.
 */
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The home's names for the first-run guide, which <see cref="FirstRunGuide"/> runs.</summary>
public sealed partial class GameControl
{
    public const int LastGuideStep = FirstRunGuide.LastGuideStep;

    /// <summary>
    /// Built last in the constructor, so the other four helpers already exist on the GameControl it
    /// receives, while rooms is still null until Awake.
    /// </summary>
    public readonly FirstRunGuide guide;

    public Node UI_Guide { get => guide.UI_Guide; set => guide.UI_Guide = value; }
    public Node Guide_Finger { get => guide.Guide_Finger; set => guide.Guide_Finger = value; }
    public Canvas camera_Guide { get => guide.camera_Guide; set => guide.camera_Guide = value; }
    public GuideOverlay guideOverlay { get => guide.guideOverlay; set => guide.guideOverlay = value; }
    public Node[] guides { get => guide.guides; set => guide.guides = value; }
    public Sprite guide_ShopFoodSprite { get => guide.guide_ShopFoodSprite; set => guide.guide_ShopFoodSprite = value; }
    public Node guide_ShopFoodPos { get => guide.guide_ShopFoodPos; set => guide.guide_ShopFoodPos = value; }

    public bool isGuiding => guide.isGuiding;

    public void FunGuide() => guide.FunGuide();
    public void FunGuide_Show() => guide.FunGuide_Show();
    public void OnClick_Guide() => guide.OnClick_Guide();
    public void RemindGuide() => guide.RemindGuide();
    public IEnumerator<object?> nextGuide(float seconds) => guide.nextGuide(seconds);
    public IEnumerator<object?> ATPShow() => guide.ATPShow();
    public void BallOver() => guide.BallOver();
    public IEnumerator<object?> aksfkasf() => guide.aksfkasf();
}

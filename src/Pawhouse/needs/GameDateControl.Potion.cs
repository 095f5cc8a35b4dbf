/*
 * Sells the energy potion: it checks the price, hides the potion and sleep-room panels, books
 * diamonds and energy through update_Message, then wakes or cheers the dog and, during the guide,
 * schedules the guide's next step.
 */
namespace Pawhouse;

public sealed partial class GameDateControl
{
    private const int PotionPrice = 5;
    private const float GuideNextAfter = 6f;

    /// <summary>The energy potion: 5 diamonds for full energy; it also wakes a sleeping puppy.</summary>
    public void useATP()
    {
        var home = GameControl.instance!;
        // The balance is checked only once the guide is done; with the guide done, 4 diamonds are
        // refused and 5 are enough.
        if (GameBean.isDoneGuide == 1 && GameBean.playerDiamond < PotionPrice)
        {
            home.OpenNoneDiamond();
            return;
        }
        home.UI_LivingRoom.SetActive(false);
        home.UI_SleepRoom.SetActive(false);
        // Price and energy are committed together, so a failure between them doesn't keep one
        // without the other.
        using (var change = GameBean.Transaction())
        {
            update_Message(Icon_Main.Diamond, -PotionPrice);
            update_Message(Icon_Main.JingLi, 100);
            change.Commit();
        }

        var dog = AnimController.instance!;
        if (home.CurrentRoom == home.SleepRoom && SleepRoomController.instance is { effect_Sleep.ActiveSelf: true } bedroom)
        {
            bedroom.SleepEvent(SleepRoomController.Sleep_Light);
            dog.isAnim_state = false;
            dog.AnimEnter(Animation_Event_Name.Sleep_Dog_ShuiXing);
            bedroom.effect_Sleep.SetActive(false);
        }
        if (GameBean.isDoneGuide != 1) StartCoroutine(home.nextGuide(GuideNextAfter));
        if (!dog.anim.IsName(Animation_Event_Name.Sleep_Dog_ShuiJiao)) dog.AnimEnter(Animation_Event_Name.Wait_KaiXin);
    }
}

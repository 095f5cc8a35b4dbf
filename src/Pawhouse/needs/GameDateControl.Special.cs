using Pawhouse.Engine;

namespace Pawhouse;

public sealed partial class GameDateControl
{
    private const float SpecialSeconds = 2f;
    /// <summary>A need at or below this asks for care.</summary>
    public const int Pressing = 20;

    /// <summary>
    /// Shows the most pressing need's bubble over the dog and plays its idle. One repeating check runs
    /// every two seconds; a call from elsewhere runs the check once more without adding another.
    /// </summary>
    public void SpecialState()
    {
        if (!IsInvoking(CheckSpecialState)) InvokeRepeating(CheckSpecialState, SpecialSeconds, SpecialSeconds);
        CheckSpecialState();
    }

    private void CheckSpecialState()
    {
        var home = GameControl.instance;
        var dog = AnimController.instance;
        if (home == null || dog == null) return;
        var room = home.CurrentRoom;
        // A sleeping puppy is neither shown a bubble nor called out of bed by one.
        if (room == home.GameRoom || room == home.ShowerRoom || room == home.ClothesRoom || room == home.BengChuangRoom || dog.isAnim_state
            || SleepRoomController.DogInBed(home))
        {
            home.SpecialState.SetActive(false);
            return;
        }
        special_XinQing.SetActive(false);
        special_JiE.SetActive(false);
        special_WC.SetActive(false);
        special_QingJie.SetActive(false);
        special_JingLi.SetActive(false);

        var guideDone = GameBean.isDoneGuide == 1;
        var fed = guideDone || GameBean.jiezhi > Pressing;
        if (GameBean.WCzhi <= Pressing && fed) Show(home, special_WC, Animation_Event_Name.Wait_XiangShangCeSuo);
        else if (GameBean.qingjiezhi <= Pressing && fed) Show(home, special_QingJie, Animation_Event_Name.Wait_XiangXiZao);
        else if (GameBean.jiezhi <= Pressing) Show(home, special_JiE, Animation_Event_Name.Wait_ELe);
        else if (GameBean.jinglizhi <= Pressing) ShowTired(home, guideDone);
        else
        {
            special_JingLi.SetActive(false);
            home.UI_LivingRoom.SetActive(false);
            if (GameBean.xinqingzhi <= Pressing) Show(home, special_XinQing, Animation_Event_Name.Wait_XiangWanShua);
            else home.SpecialState.SetActive(false);
        }
    }

    private static void Show(GameControl home, Node bubble, string idle)
    {
        home.SpecialState.SetActive(true);
        bubble.SetActive(true);
        AnimController.instance!.AnimEnter(idle);
    }

    private void ShowTired(GameControl home, bool guideDone)
    {
        Show(home, special_JingLi, Animation_Event_Name.Wait_XiangShuiJiao);
        var potion = guideDone && !home.UI_FoodRoom.ActiveSelf && !home.UI_ClothesRoom.ActiveSelf;
        home.UI_LivingRoom.SetActive(potion);
    }
}

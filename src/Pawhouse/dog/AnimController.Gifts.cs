/*
 * Hands out two household gifts, each only while its GameBean marker is still 0. The coins are
 * just shown and tossed to their landing nodes here, while the fridge's food is also saved and its
 * marker set.
 */
using Pawhouse.Engine;

namespace Pawhouse;

public sealed partial class AnimController
{
    private const float CoinJumpHeight = 0.1f;
    private const float CoinJumpSeconds = 0.5f;
    private const int FridgeGiftFood = 8;

    /// <summary>Once a day the flower pot's four coins pop out onto the floor.</summary>
    public void flowerGold()
    {
        // A puppy whose node is not named Dog still gets isrotate set, but tosses no coins.
        if (GameBean.flower == 0) isrotate = true;
        if (Node.Name != "Dog" || GameBean.flower != 0) return;
        Jump(gold1, goldjump1);
        Jump(gold2, goldjump2);
        Jump(gold3, goldjump3);
        Jump(gold4, goldjump4);
        MusicControl.instance?.playSound(SoundName.flower_Gold);
        isrotate = true;
    }

    private static void Jump(Node coin, Node landing)
    {
        coin.SetActive(true);
        coin.DOJump(landing.Position, CoinJumpHeight, 1, CoinJumpSeconds);
    }

    /// <summary>Once a day the fridge gives a treat.</summary>
    public void IceBoxGold()
    {
        if (GameBean.iceBox != 0) return;
        // The food and the marker are saved under one transaction, so that neither is committed
        // without the other.
        using var change = GameBean.Transaction();
        GameBean.saveNumber_Food(FridgeGiftFood, 1);
        var treat = GameData.foodshopDataList[FridgeGiftFood];
        GameControl.instance?.Get_Gift(iceGift, Amounts.Times(1), Languages.Pick(treat.shopName, treat.EngLishName));
        GameBean.saveIceBox(1);
        change.Commit();
    }
}

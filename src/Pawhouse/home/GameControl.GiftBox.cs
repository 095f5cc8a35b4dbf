using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The home's names for the living room's gift box, which <see cref="HomeGiftBox"/> runs.</summary>
public sealed partial class GameControl
{
    public const string GiftBoxDrop = HomeGiftBox.DropState;
    public const string GiftBoxTouch = HomeGiftBox.OpenState;

    public readonly HomeGiftBox giftBox;

    public Node GiftBox { get => giftBox.Box; set => giftBox.Box = value; }
    public Node GiftBox_Effect { get => giftBox.Sparkle; set => giftBox.Sparkle = value; }
    public bool isShowGiftbox { get => giftBox.Waiting; set => giftBox.Waiting = value; }

    /// <summary>True when no box is waiting and the living room is current.</summary>
    public bool isShowGift => giftBox.MayShow;

    public bool GiftBoxDue() => giftBox.Due();

    public void ShowGiftBox() => giftBox.Show();

    public void GetGiftBox() => giftBox.Open();

    public static int ItemId(string name) => HomeGiftBox.ItemId(name);
}

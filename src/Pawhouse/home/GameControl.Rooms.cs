using Pawhouse.Engine;

namespace Pawhouse;

public sealed partial class GameControl
{
    /// <summary>The house's room table and the routine every room switch walks.</summary>
    public RoomNavigator rooms = null!;
    public Node Btn_LivingRoom = null!, Btn_EatRoom = null!, Btn_WCRoom = null!, Btn_ShowerRoom = null!, Btn_SleepRoom = null!;

    public void OnClick_LivingRoom() => rooms.Go(rooms.Living);

    public void OnClick_EatRoom() => rooms.Go(rooms.Food);

    public void OnClick_WCRoom() => rooms.Go(rooms.Toilet);

    public void OnClick_ShowerRoom() => rooms.Go(rooms.Bath);

    public void OnClick_SleepRoom() => rooms.Go(rooms.Bedroom);

    public void OnClick_GameRoom() => rooms.Go(rooms.PlayRoom);

    public void OnClick_ClothesRoom() => rooms.Go(rooms.Wardrobe);

    /// <summary>
    /// Back to the living room without a room button's steps: the banner, the room and the dog. The room
    /// left is hidden too, so two rooms never show at once.
    /// </summary>
    public void Return_LivingRoom()
    {
        if (CurrentRoom == LivingRoom) return;
        ADController.instance?.ShowBannerAD();
        rooms.Switch(rooms.Living, placeDog: true);
    }

    /// <summary>The wardrobe is left into the bedroom, the dog freed first.</summary>
    public void OnClick_CloseClotherRoom()
    {
        dog_AnimController.isAnim_state = false;
        OnClick_SleepRoom();
    }

    /// <summary>Puts back the clothes the bath took off.</summary>
    public void RestoreClothes()
    {
        toukui.SetActive(istoukui);
        shangyi1.SetActive(isshangyi1);
        shangyi2.SetActive(isshangyi2);
        shangyi3.SetActive(isshangyi3);
        maozi.SetActive(ismaozi);
        yanjing.SetActive(isyanjing);
        xianglian.SetActive(isxianglian);
    }

    /// <summary>The back key with no panel open.</summary>
    public void Back() => rooms.Current.Back?.Invoke();

    /// <summary>Puts the dog on the room's anchor.</summary>
    public void SetDogPosition(Node room) => StartCoroutine(PlaceDog(rooms.Of(room).Anchor));

    /// <summary>
    /// The anchor is the room's second child, except for the bath, so reordering a room's children
    /// moves the dog. Parenting comes first because the zeroed position and rotation are relative
    /// to the parent.
    /// </summary>
    private IEnumerator<object?> PlaceDog(Node anchor)
    {
        Dog.SetParent(anchor);
        Dog.LocalPosition = System.Numerics.Vector3.Zero;
        Dog.LocalRotation = System.Numerics.Quaternion.Identity;
        yield return WaitForEndOfFrame.Instance;
    }

    /// <summary>Marks the room button of the current room.</summary>
    public void Btn_Effect_Show(int index)
    {
        // An index outside the array clears all the marks.
        for (var i = 0; i < effect_BtnRoom.Length; i++) effect_BtnRoom[i].SetActive(i == index);
    }
}

using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The bathroom: foam shows on the dog while it is here; closing the bath sends the dog to dry off.</summary>
public sealed class ShowerRoomController : Component
{
    public static ShowerRoomController? instance { get => GameSession.Current.ShowerRoomController; set => GameSession.Current.ShowerRoomController = value; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable() => AnimController.instance?.EnablePaomo(true);

    /// <summary>The bath's close button, and the back key in the bathroom.</summary>
    public void Close_Shower()
    {
        var home = GameControl.instance!;
        AnimController.instance?.EnablePaomo(false);
        if (YuShi_UIController.instance is { } ui) ui.isOneGuide = false;
        home.RestoreClothes();
        home.OnClick_WCRoom();
        home.UI_Back.SetActive(true);
        home.UI_ShowerRoom.SetActive(false);
    }
}

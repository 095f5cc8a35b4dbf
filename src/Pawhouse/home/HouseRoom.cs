using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// One row of the house's room table: the room's root and dog anchor, its room button's marker, the
/// layer it shows, the room-button bar, its tune and ads, and what entering, leaving and the back key
/// do there beyond the steps every room shares.
/// </summary>
public sealed class HouseRoom
{
    public required Node Root { get; init; }
    /// <summary>Where the dog stands in this room.</summary>
    public required Node Anchor { get; init; }
    /// <summary>The room's fixed camera, which the room is seen through (and the guide's finger finds things by).</summary>
    public Camera? Camera => Root.GetComponentInChildren<Camera>();
    /// <summary>The room button's marker in <see cref="GameControl.effect_BtnRoom"/>; none for rooms without a button.</summary>
    public int? Marker { get; init; }
    /// <summary>The room's UI layer, shown once the room is entered.</summary>
    public Node? Layer { get; init; }
    /// <summary>The room-button bar shown or hidden on entering; null leaves it as it is.</summary>
    public bool? RoomButtons { get; init; }
    /// <summary>The tune carried on or started on entering; null leaves the music to the room.</summary>
    public MusicName? Music { get; init; }
    /// <summary>The HUD's gold and diamonds are written afresh on entering.</summary>
    public bool ShowsMoney { get; init; }
    /// <summary>The ad buttons and the potion prompt go: the room's strips and tools stand where they are.</summary>
    public bool HidesAdIcons { get; init; }
    /// <summary>The banner shown or hidden on entering; null leaves it.</summary>
    public bool? Banner { get; init; }
    /// <summary>Entering rolls for an interstitial.</summary>
    public bool AdRoll { get; init; }
    /// <summary>
    /// The dog is put on this room's anchor before the room left is hidden, so it stays awake through
    /// the switch (a voice it is giving goes on); otherwise it is hidden with the old room and placed after.
    /// </summary>
    public bool CarriesDog { get; init; }
    /// <summary>
    /// The left column is free for the ad icons here. The food, toilet, bath and bed rooms hide them as
    /// they open (their strips and tools stand there), the play room's toy strip covers them, and the
    /// wardrobe hides the whole column.
    /// </summary>
    public bool AdIconsFit { get; init; }
    /// <summary>Whether a switch here is taken; null: the room buttons' rule.</summary>
    public Func<bool>? Guard { get; init; }
    /// <summary>Runs after the click sound, before anything of the house changes.</summary>
    public Action? Prepare { get; init; }
    /// <summary>Runs once the room is current, the dog placed and the tune set, before its layer shows.</summary>
    public Action? Enter { get; init; }
    /// <summary>Runs as this room is left for the room given, just before its root is hidden.</summary>
    public Action<HouseRoom>? Leave { get; init; }
    /// <summary>The back key here with no panel open; null: nothing.</summary>
    public Action? Back { get; init; }
    /// <summary>The room's own way out, for rooms that have one (the bath, the wardrobe, the play rooms).</summary>
    public Action? WayOut { get; init; }
}

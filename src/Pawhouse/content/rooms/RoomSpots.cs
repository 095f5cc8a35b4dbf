using System.Numerics;

namespace Pawhouse;

/// <summary>
/// Where the furniture the puppy acts on stands, in the frame of the room's dog anchor: the dog stands
/// at the origin facing +Z (towards the room camera), +X is its left (the viewer's right), y = 0 is the
/// floor. Rooms place their furniture from these points and the dog's clips move its body to them, so
/// the two always meet. Anchors carry no rotation or scale.
/// </summary>
public static class RoomSpots
{
    // Living room
    /// <summary>Top of the sofa cushion where the dog naps.</summary>
    public static readonly Vector3 LivingSofaSeat = new(-1.9f, 0.5f, -1.25f);
    /// <summary>Front of the sofa, where the dog scratches it.</summary>
    public static readonly Vector3 LivingSofaFront = new(-1.7f, 0f, -0.55f);
    /// <summary>Centre of the television's screen.</summary>
    public static readonly Vector3 LivingTv = new(2.1f, 1.15f, -2.1f);
    /// <summary>The flower pot on the floor, within a paw's reach to the dog's left.</summary>
    public static readonly Vector3 LivingFlowerPot = new(0.85f, 0f, -0.25f);
    /// <summary>The music player on its low stand, to the dog's right; forward of the sofa by more than the dog's width, so the walks to the sofa pass behind it.</summary>
    public static readonly Vector3 LivingMusic = new(-0.95f, 0f, 0.4f);
    /// <summary>The floor in front of the play-room door, where the dog paws at it.</summary>
    public static readonly Vector3 LivingDoorFront = new(0.2f, 0f, -1.9f);

    // Food room
    /// <summary>The bowl on its mat, right in front of the dog's nose.</summary>
    public static readonly Vector3 FoodBowl = new(0f, 0f, 0.5f);
    /// <summary>The fridge's door handle side, to the dog's right.</summary>
    public static readonly Vector3 FoodFridge = new(-1.7f, 0f, -1.1f);
    /// <summary>The juicer on the counter, to the dog's left.</summary>
    public static readonly Vector3 FoodJuicer = new(1.45f, 0.9f, -1.2f);
    /// <summary>The microwave on the counter, beyond the juicer.</summary>
    public static readonly Vector3 FoodMicrowave = new(2.15f, 0.9f, -1.35f);

    // Toilet room
    /// <summary>Top of the toilet seat where the dog sits.</summary>
    public static readonly Vector3 WCToiletSeat = new(-1.25f, 0.46f, -0.75f);
    /// <summary>The tap over the basin, to the dog's left.</summary>
    public static readonly Vector3 WCTap = new(1.35f, 0.95f, -1.15f);
    /// <summary>Where the robot vacuum rests on the floor.</summary>
    public static readonly Vector3 WCVacuum = new(0.9f, 0f, 0.45f);
    /// <summary>The door to the bathroom, on the back wall.</summary>
    public static readonly Vector3 WCBathDoor = new(0.1f, 0f, -2.4f);

    // Bedroom
    /// <summary>Top of the mattress where the dog sleeps.</summary>
    public static readonly Vector3 SleepBed = new(-1.35f, 0.55f, -0.7f);
    /// <summary>The pillow at the bed's head.</summary>
    public static readonly Vector3 SleepPillow = new(-1.35f, 0.62f, -1.35f);
    /// <summary>The bedside lamp.</summary>
    public static readonly Vector3 SleepLamp = new(0.35f, 0.55f, -1.5f);
    /// <summary>The wardrobe's door.</summary>
    public static readonly Vector3 SleepWardrobe = new(2.1f, 0f, -1.7f);

    // Play room
    /// <summary>The swing's seat, where the dog sits while it swings.</summary>
    public static readonly Vector3 GameSwingSeat = new(-1.4f, 0.55f, -1.2f);
}

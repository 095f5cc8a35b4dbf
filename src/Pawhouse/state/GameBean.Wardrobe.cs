/*
 * Keeps what the player has unlocked and bought in the store alone, so every flag read goes there
 * and no field has to be kept in step. The slot methods only choose a key prefix and pass it to
 * GetFlag or SetFlag. The worn items differ: they live in static fields that readGameSave fills,
 * and saveDogLook copies them back to the store.
 */
namespace Pawhouse;

// Wardrobe flags per slot word and item id: "L" unlocked, "B" bought (for example "shangyiB0").
public sealed partial class GameBean
{
    public static int GetLuckShangYi(int id) => GetFlag("shangyiL", id);
    public static void SetLuckShangYi(int id) => SetFlag("shangyiL", id);
    /// <summary>
    /// Item 0 reads as bought after start-up, because Awake writes its key before loading the save.
    /// </summary>
    public static int GetBuyShangYi(int id) => GetFlag("shangyiB", id);
    public static void SetBuyShangYi(int id) => SetFlag("shangyiB", id);

    public static int GetLuckMaoZi(int id) => GetFlag("maoziL", id);
    public static void SetLuckMaoZi(int id) => SetFlag("maoziL", id);
    public static int GetBuyMaoZi(int id) => GetFlag("maoziB", id);
    public static void SetBuyMaoZi(int id) => SetFlag("maoziB", id);

    public static int GetLuckYanJing(int id) => GetFlag("yanjingL", id);
    public static void SetLuckYanJing(int id) => SetFlag("yanjingL", id);
    public static int GetBuyYanJing(int id) => GetFlag("yanjingB", id);
    public static void SetBuyYanJing(int id) => SetFlag("yanjingB", id);

    public static int GetLuckXiangLian(int id) => GetFlag("xianglianL", id);
    public static void SetLuckXiangLian(int id) => SetFlag("xianglianL", id);
    public static int GetBuyXiangLian(int id) => GetFlag("xianglianB", id);
    public static void SetBuyXiangLian(int id) => SetFlag("xianglianB", id);

    public static int GetLuckXieZi(int id) => GetFlag("xieziL", id);
    public static void SetLuckXieZi(int id) => SetFlag("xieziL", id);
    public static int GetBuyXieZi(int id) => GetFlag("xieziB", id);
    public static void SetBuyXieZi(int id) => SetFlag("xieziB", id);

    public static int GetBuyGiftPackage() => Store.GetInt("Buy_GiftPackage");
    public static void SetBuyGiftPackage() => Store.SetInt("Buy_GiftPackage", 1);

    /// <summary>Writes the five worn items.</summary>
    public static void saveDogLook()
    {
        // Writes whatever the fields hold, so set them first; one transaction keeps the saved
        // outfit from mixing old and new items.
        using var change = Transaction();
        Store.SetInt("DogMaoZi", DogMaoZi);
        Store.SetInt("DogXiangLian", DogXiangLian);
        Store.SetInt("DogXieZi", DogXieZi);
        Store.SetInt("DogYanJing", DogYanJing);
        Store.SetInt("DogShangYi", DogShangYi);
        change.Commit();
    }

    private static int GetFlag(string prefix, int id) => Store.GetInt(prefix + id);

    /// <summary>
    /// Flags are only ever raised to 1 here, so repeating a call changes nothing; unlocking and
    /// buying use separate keys and neither sets the other.
    /// </summary>
    private static void SetFlag(string prefix, int id) => Store.SetInt(prefix + id, 1);
}

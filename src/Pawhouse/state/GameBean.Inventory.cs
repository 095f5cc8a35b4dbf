namespace Pawhouse;

// Food and toy counts and shop unlock flags live in the store only, keyed by item id.
public sealed partial class GameBean
{
    public const int MaxItemCount = 1000000;

    /// <summary>Adds to a food's owned count (kept within 0..1000000) and refreshes the food strip's badges.</summary>
    public static void saveNumber_Food(int id, int number)
    {
        AddCount("food_" + id, number);
        GameControl.instance?.UpdateFoodTool();
    }

    /// <summary>Adds to a toy's owned count (kept within 0..1000000) and refreshes the toy strip's badges.</summary>
    public static void saveNumber_Toy(int id, int number)
    {
        AddCount("toy_" + id, number);
        GameControl.instance?.UpdateToyTool();
    }

    public static int GetNumber_Food(int id) => GetCount("food_" + id);

    public static int GetNumber_Toy(int id) => GetCount("toy_" + id);

    /// <summary>Writes the unlock flag of a good; <paramref name="name"/> is "food_" or "toy_" and the id.</summary>
    public static void saveGoodsLock(string name, int isLuck) => Store.SetInt(name + "_lock", isLuck);

    public static int GetGoodsLock(string name) => Store.GetInt(name + "_lock");

    public static int GetFoodLock(int id) => Store.GetInt("food_" + id + "_lock");

    public static int GetToyLock(int id) => Store.GetInt("toy_" + id + "_lock");

    private static int GetCount(string key) => Math.Clamp(Store.GetInt(key), 0, MaxItemCount);

    private static void AddCount(string key, int number) =>
        Store.SetInt(key, Clamp((long)GetCount(key) + number, 0, MaxItemCount));
}

/*
 * Moves a need by a signed amount through one shared helper that changes the session's copy and
 * then the store, while the getters read the store directly.
 */
namespace Pawhouse;

// The five needs, 0..100 where 100 is best. Each Add_ clamps and writes its key.
public sealed partial class GameBean
{
    /// <summary>
    /// Also caps these keys when a save is loaded.
    /// </summary>
    private const int MaxNeed = 100;

    /// <summary>
    /// Passes the state field itself, since a property can't go by ref.
    /// </summary>
    public static void Add_xinqingzhi(int i) => AddNeed(ref S.xinqingzhi, "xinqingzhi", i);
    public static void Add_jiezhi(int i) => AddNeed(ref S.jiezhi, "jiezhi", i);
    public static void Add_WCzhi(int i) => AddNeed(ref S.WCzhi, "WCzhi", i);
    public static void Add_qingjiezhi(int i) => AddNeed(ref S.qingjiezhi, "qingjiezhi", i);
    public static void Add_jinglizhi(int i) => AddNeed(ref S.jinglizhi, "jinglizhi", i);

    public static int Get_xinqingzhi() => Store.GetInt("xinqingzhi");
    public static int Get_jiezhi() => Store.GetInt("jiezhi");
    public static int Get_WCzhi() => Store.GetInt("WCzhi");
    public static int Get_qingjiezhi() => Store.GetInt("qingjiezhi");
    public static int Get_jinglizhi() => Store.GetInt("jinglizhi");

    private static void AddNeed(ref int need, string key, int i)
    {
        // Summed as long so a huge step can't wrap: 95 + 10 gives 100, 5 - 20 gives 0.
        need = Clamp((long)need + i, 0, MaxNeed);
        Store.SetInt(key, need);
    }
}

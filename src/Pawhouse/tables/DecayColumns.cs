namespace Pawhouse;

/// <summary>
/// The columns shared by the online and offline decay tables: 1 mood, 2 hunger, 3 toilet,
/// 4 cleanliness, 5 energy. The records keep them as mood, cleanliness, hunger, toilet, energy.
/// </summary>
internal static class DecayColumns
{
    public static T Read<T>(TableRow row, Func<float, float, float, float, float, T> create) => create(
        row.Real(1, "xinqingzhi", min: 0),
        row.Real(4, "qingjiezhi", min: 0),
        row.Real(2, "jiezhi", min: 0),
        row.Real(3, "WCzhi", min: 0),
        row.Real(5, "jinglizhi", min: 0));
}

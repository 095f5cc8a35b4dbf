namespace Pawhouse;

/// <summary>How much each need falls per 15-second tick while the home scene runs.</summary>
public sealed record zaixianData(float xinqingzhi, float qingjiezhi, float jiezhi, float WCzhi, float jinglizhi)
{
    public static zaixianData Read(TableRow row) => DecayColumns.Read(row, (m, q, j, w, e) => new zaixianData(m, q, j, w, e));
}

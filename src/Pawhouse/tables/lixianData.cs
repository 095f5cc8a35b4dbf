namespace Pawhouse;

/// <summary>How much each need falls per whole minute the game was closed.</summary>
public sealed record lixianData(float xinqingzhi, float qingjiezhi, float jiezhi, float WCzhi, float jinglizhi)
{
    public static lixianData Read(TableRow row) => DecayColumns.Read(row, (m, q, j, w, e) => new lixianData(m, q, j, w, e));
}

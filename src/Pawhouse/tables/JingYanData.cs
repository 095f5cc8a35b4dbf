namespace Pawhouse;

/// <summary>Experience paid for each kind of care at a level, and the experience needed to leave it.</summary>
public sealed record JingYanData(
    int level,
    int WC_jingyan,
    int xizao_jingyan,
    int chidongxi_jingyan,
    int shuijiao_jingyan,
    int wanju_jingyan,
    int UPLevel_jingyan)
{
    public static JingYanData Read(TableRow row) => new(
        row.Int(0, nameof(level)),
        row.Int(1, nameof(WC_jingyan), min: 0),
        row.Int(2, nameof(xizao_jingyan), min: 0),
        row.Int(3, nameof(chidongxi_jingyan), min: 0),
        row.Int(4, nameof(shuijiao_jingyan), min: 0),
        row.Int(5, nameof(wanju_jingyan), min: 0),
        row.Int(6, nameof(UPLevel_jingyan), min: 1));
}

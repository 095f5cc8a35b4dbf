namespace Pawhouse;

/// <summary>The HUD counters a change can go to.</summary>
public enum Icon_Main
{
    XinQing = 0,
    JiE = 1,
    WC = 2,
    WeiSheng = 3,
    JingLi = 4,
    Level = 5,
    Gold = 6,
    Diamond = 7,
}

namespace Pawhouse;

/// <summary>The wardrobe's five slots, in the order of their tabs.</summary>
public enum ClothesType
{
    SHANGYI = 0,
    YANJING = 1,
    MAOZI = 2,
    XIANGLIAN = 3,
    XIEZI = 4,
}

namespace Pawhouse;

/// <summary>The currency a shop good is sold for; <see cref="NULL"/> goods are not for sale.</summary>
public enum PayType
{
    Diamond = 0,
    Gold = 1,
    NULL = 2,
}

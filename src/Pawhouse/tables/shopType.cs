namespace Pawhouse;

/// <summary>Kinds of prize, reward and shop page.</summary>
public enum shopType
{
    Diamond = 0,
    Gold = 1,
    Food = 2,
    Toy = 3,
    Package = 4,
}

using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>How one poured food is poured: its bowl, the slide along X over the bowl, the tilt, its sound and where it rests.</summary>
public sealed record PourRecipe(int Id, int Bowl, float SlideX, Vector3 TiltEuler, SoundName Sound, Vector3 RestPosition, Vector3 RestEuler);

/// <summary>The food room's food props: the foods by id, the bowl's four contents and pouring streams, and how each poured food pours.</summary>
public sealed class FoodSet
{
    public required Node AllFoods { get; init; }
    public required Node[] Food_Waters { get; init; }
    public required Node[] Effect_Waters { get; init; }
    /// <summary>World positions a bowl content sits at when the bowl is empty and full.</summary>
    public required Vector3 EmptyLevel { get; init; }
    public required Vector3 FullLevel { get; init; }
    public required PourRecipe[] Pour { get; init; }
}

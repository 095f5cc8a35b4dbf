using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pawhouse;

/// <summary>
/// Resets every static of the game, so each run and each test starts clean.
///
/// The fields are found by reflection: a new <c>[ThreadStatic] public static Foo? instance;</c> is reset
/// without being listed anywhere. Every mutable static is per thread (tests run side by side, one game
/// a thread) and starts at its default value; the two holders whose start values are not zero, the
/// tables and the player state, set them in their own Reset, called here.
/// </summary>
public static class GameStatics
{
    /// <summary>Every static field of the game that can change: neither const nor readonly.</summary>
    public static readonly FieldInfo[] Fields = typeof(GameStatics).Assembly.GetTypes()
        .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)))
        .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(f => !f.IsLiteral && !f.IsInitOnly)
        .ToArray();

    public static void Reset()
    {
        foreach (var field in Fields) field.SetValue(null, DefaultOf(field.FieldType));
        GameData.Reset();
        GameBean.Reset();
    }

    private static object? DefaultOf(Type type) =>
        type.IsValueType && Nullable.GetUnderlyingType(type) == null ? Activator.CreateInstance(type) : null;
}

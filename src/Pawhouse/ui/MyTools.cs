namespace Pawhouse;

/// <summary>Small helpers shared by the game's components.</summary>
public static partial class MyTools
{
    /// <summary>Trims white space at both ends of <paramref name="text"/> and splits it at every line feed.</summary>
    public static string[] splitTxt(string text) => text.Trim().Split('\n');
}

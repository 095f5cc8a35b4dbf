/*
 * Holds the names used to load and compare scenes, and the layout size that screen scales are
 * measured against.
 */
namespace Pawhouse;

/// <summary>The scene names.</summary>
public static class SceneName
{
    public const string Start = "001-Start";
    public const string Game = "002-Game";
    public const string GameHUD = "003-GameHUD";
    public const string LoadingHUD = "004-LoadingHUD";
    public const string Lobby = "005-Lobby";
    public const string DaFeiJi = "006-DaFeiJi";
    public const string Awheel = "007-Awheel";
}

/// <summary>The reference layout.</summary>
public static class Configuration
{
    /// <summary>
    /// A screen 960 wide gives a width scale of 0.5.
    /// </summary>
    public const float WIDTH = 1920.0f;
    public const float HEIGHT = 1080.0f;
}

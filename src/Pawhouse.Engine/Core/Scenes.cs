namespace Pawhouse.Engine;

/// <summary>A loaded scene: a name and a root whose children are the scene's top objects.</summary>
public sealed class Scene
{
    internal Scene(string name, World world)
    {
        Name = name;
        Root = new Node(name);
        World = world;
    }

    public string Name { get; }
    public Node Root { get; }
    public World World { get; }

    /// <summary>Finds a top object or a path below one ("All_UI/MainUI_Canvas").</summary>
    public Node? Find(string path) => Root.Find(path);
}

/// <summary>A background scene load: progress stops at 0.9 until activation is allowed.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;
    public string Name { get; }
    public float Progress { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
    internal Scene? Built;
}

using System.Runtime.CompilerServices;

namespace Pawhouse.Engine;

/// <summary>
/// Advances every shown <see cref="Animator"/> once a frame with the scaled frame time, after tweens.
/// Holds the world's cache of clip event handlers.
/// </summary>
public sealed class AnimationSystem
{
    private readonly World _world;
    private readonly List<Animator> _animators = new();
    private readonly List<Animator> _frame = new();
    private readonly Dictionary<(Type, string), ClipEventHandler?> _handlers = new();

    public AnimationSystem(World world) => _world = world;

    /// <summary>Called once a frame by the world.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Update()
    {
        var deltaTime = _world.Clock.DeltaTime;
        // A snapshot, because clip events may show and hide animators.
        _frame.Clear();
        _frame.AddRange(_animators);
        foreach (var animator in _frame)
        {
            if (!animator.IsActiveAndEnabled) continue;
            try { animator.Tick(deltaTime); }
            catch (Exception e) { _world.Log.Exception($"animator on '{animator.Node.Name}'", e); }
        }
    }

    internal void Add(Animator animator)
    {
        if (!_animators.Contains(animator)) _animators.Add(animator);
    }

    internal void Remove(Animator animator) => _animators.Remove(animator);

    internal ClipEventHandler? Handler(Type type, string name)
    {
        if (!_handlers.TryGetValue((type, name), out var handler))
        {
            handler = ClipEventHandler.Find(type, name);
            _handlers.Add((type, name), handler);
        }
        return handler;
    }
}

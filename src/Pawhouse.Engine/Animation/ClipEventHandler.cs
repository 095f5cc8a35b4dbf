using System.Linq.Expressions;
using System.Reflection;

namespace Pawhouse.Engine;

/// <summary>
/// A compiled call of a clip event's handler method: an instance method (public or not, declared on the
/// type or a base) taking nothing, an int or a string. Built once per type and name.
/// </summary>
internal sealed class ClipEventHandler
{
    private readonly Func<object, int, string?, object?> _call;

    private ClipEventHandler(Func<object, int, string?, object?> call) => _call = call;

    /// <summary>Calls the handler; a handler returning a timed sequence is started on its component.</summary>
    public void Invoke(object receiver, in AnimationEvent e)
    {
        if (_call(receiver, e.IntArgument, e.StringArgument) is IEnumerator<object?> routine && receiver is Component component)
            component.StartCoroutine(routine);
    }

    /// <summary>The handler <paramref name="name"/> of <paramref name="type"/>; a parameterless overload wins.</summary>
    public static ClipEventHandler? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            MethodInfo? best = null;
            foreach (var m in t.GetMethods(flags))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) { best = m; break; }
                if (ps.Length == 1 && (ps[0].ParameterType == typeof(int) || ps[0].ParameterType == typeof(string))) best ??= m;
            }
            if (best != null) return Compile(best);
        }
        return null;
    }

    private static ClipEventHandler Compile(MethodInfo method)
    {
        var receiver = Expression.Parameter(typeof(object), "receiver");
        var intArg = Expression.Parameter(typeof(int), "intArgument");
        var stringArg = Expression.Parameter(typeof(string), "stringArgument");
        var ps = method.GetParameters();
        Expression[] args = ps.Length == 0 ? [] : ps[0].ParameterType == typeof(int) ? [intArg] : [stringArg];
        Expression call = Expression.Call(Expression.Convert(receiver, method.DeclaringType!), method, args);
        Expression body = method.ReturnType == typeof(void)
            ? Expression.Block(call, Expression.Constant(null, typeof(object)))
            : Expression.Convert(call, typeof(object));
        return new ClipEventHandler(Expression.Lambda<Func<object, int, string?, object?>>(body, receiver, intArg, stringArg).Compile());
    }
}

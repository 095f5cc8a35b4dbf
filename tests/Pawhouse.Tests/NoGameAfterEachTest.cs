using System.Reflection;
using Pawhouse.Engine;
using Xunit.Sdk;

[assembly: Pawhouse.Tests.NoGameAfterEachTest]

namespace Pawhouse.Tests;

/// <summary>
/// Each test leaves its thread running no game, so the next test there that reads the game's state
/// without starting one of its own fails at once instead of reading what this one left.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class NoGameAfterEachTestAttribute : BeforeAfterTestAttribute
{
    private static readonly FieldInfo Bound = typeof(Session).GetField("_onThisThread", BindingFlags.Static | BindingFlags.NonPublic)!;

    public override void After(MethodInfo methodUnderTest) => Bound.SetValue(null, null);
}

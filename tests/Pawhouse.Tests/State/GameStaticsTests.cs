/*
 * Guards the rule that lets games run side by side on separate threads and start afresh. Two tests
 * use reflection to find statics that threads would share; the other two run a real game through
 * HomeHarness, one resetting it afterwards and one playing it on a second thread. IsDefault and
 * Name support the reflection and give failures readable field names.
 */
using System.Reflection;
using Pawhouse.Engine;

namespace Pawhouse.Tests.State;

/// <summary>The game's statics are per thread and all come back to their start on reset.</summary>
public sealed class GameStaticsTests
{
    [Fact]
    public void Every_changeable_static_is_per_thread()
    {
        var shared = GameStatics.Fields.Where(f => !f.IsDefined(typeof(ThreadStaticAttribute))).Select(Name);
        Assert.Empty(shared);
    }

    /// <summary>
    /// A readonly field fixes only the reference, so a collection behind it could still be filled
    /// by one thread and seen by another. The check goes by the declared field type, so arrays and
    /// read-only interfaces pass.
    /// </summary>
    [Fact]
    public void No_readonly_static_holds_a_collection_that_grows()
    {
        Type[] growing = [typeof(List<>), typeof(HashSet<>), typeof(Dictionary<,>), typeof(Queue<>), typeof(Stack<>)];
        var grows = typeof(GameStatics).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => f.IsInitOnly && f.FieldType.IsGenericType && growing.Contains(f.FieldType.GetGenericTypeDefinition()))
            .Select(Name);
        Assert.Empty(grows);
    }

    [Fact]
    public void Reset_after_a_game_clears_every_singleton_and_the_player_state()
    {
        var game = House.HomeHarness.Arrive();
        game.Run("click Btn_EatRoom\nwait 1");
        // Proves that the run really changed some statics; otherwise the check after the reset
        // could pass without testing anything.
        var dirty = GameStatics.Fields.Where(f => !IsDefault(f)).Select(Name).ToList();
        Assert.Contains("GameControl.instance", dirty);
        Assert.Contains("GuideManange.guideIndex", dirty);

        GameStatics.Reset();

        // These two classes start from values that are not type defaults, such as sound on and
        // empty tables instead of null, so they are left out of the sweep and checked by hand
        // below.
        Type[] startValues = [typeof(GameBean), typeof(GameData)];
        var kept = GameStatics.Fields.Where(f => !startValues.Contains(f.DeclaringType) && !IsDefault(f)).Select(Name);
        Assert.Empty(kept);
        Assert.Empty(GameData.jingyanDataList);
        Assert.Equal((0, 1, ""), (GameBean.playerGolds, GameBean.isSoundOn, GameBean.dogName));
        Assert.Throws<InvalidOperationException>(() => GameBean.Transaction());
    }

    [Fact]
    public void A_game_on_another_thread_leaves_this_threads_state_alone()
    {
        // The test runner may reuse a thread that an earlier test left with game state, so this
        // thread is cleared before the comparison.
        GameStatics.Reset();
        Exception? failed = null;
        var other = new Thread(() =>
        {
            try { House.HomeHarness.Arrive(); }
            catch (Exception e) { failed = e; }
        });
        other.Start();
        other.Join();
        Assert.Null(failed);
        Assert.Null(GameControl.instance);
        Assert.Equal(0, GameBean.switchDogID);
    }

    private static bool IsDefault(FieldInfo f)
    {
        var value = f.GetValue(null);
        return value == null || (f.FieldType.IsValueType && value.Equals(Activator.CreateInstance(f.FieldType)));
    }

    /// <summary>
    /// An auto-property's field is named &lt;instance&gt;k__BackingField; dropping the suffix and
    /// the angle brackets gives GameControl.instance, the form the test above looks for.
    /// </summary>
    private static string Name(FieldInfo f) => $"{f.DeclaringType!.Name}.{f.Name.Replace("k__BackingField", "").Trim('<', '>')}";
}

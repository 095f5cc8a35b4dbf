/*
 * Plants a component in the lobby that throws from a place named by its `Site` string, and checks
 * what the harness makes of it. By default the harness turns an exception the world logs into a
 * failed assertion, so `Run` throws `FailException`; with `expectExceptions` the line is only
 * logged and the script plays on.
 */
using System.Numerics;
using Pawhouse.Engine;
using Xunit.Sdk;

namespace Pawhouse.Tests.Scenes;

/// <summary>The game carries on past an exception, but a scene test fails where it was thrown.</summary>
public sealed class GameExceptionTests
{
    private sealed class Thrower : Component
    {
        /// <summary>
        /// Assigned after `AddComponent` returns, so the tests rely on `Start` running later, when
        /// the site is known.
        /// </summary>
        public string Site = "";

        protected override void Start()
        {
            if (Site == "sequence") StartCoroutine(ThrowLater());
            if (Site == "tween") Node.DOScale(Vector3.One, 0.05f).OnComplete(Boom);
            if (Site == "click") World.FindNode("click_GamePlay")!.GetComponent<Button>()!.AddListener(Boom);
        }

        protected override void Update()
        {
            if (Site == "update") Boom();
        }

        private IEnumerator<object?> ThrowLater()
        {
            // Yields once first, so the throw comes from resuming the sequence and not from its
            // first step.
            yield return null;
            Boom();
        }

        private static void Boom() => throw new InvalidOperationException("boom");
    }

    private static GameHarness LobbyWithThrower(string site, bool expect = false)
    {
        var game = new GameHarness("--set isFirstGame=1 --set isDoGuide=1", expectExceptions: expect).Run("wait 0.3");
        game.World.ActiveScene!.Root.Add("thrower").AddComponent<Thrower>().Site = site;
        return game;
    }

    [Theory]
    [InlineData("update")]
    [InlineData("sequence")]
    [InlineData("tween")]
    [InlineData("click")]
    public void A_scene_test_fails_where_the_game_throws(string site)
    {
        var game = LobbyWithThrower(site);
        // The frames let `Start` run and the timed sites throw; the click reaches the listener
        // `Start` added.
        var e = Assert.Throws<FailException>(() => game.Run("frames 5\nclick click_GamePlay"));
        Assert.Contains("boom", e.Message);
    }

    [Fact]
    public void A_test_that_expects_exceptions_sees_them_logged_and_the_game_playing_on()
    {
        var game = LobbyWithThrower("click", expect: true);
        game.Run("frames 1\nclick click_GamePlay\nwait 4\nexpect scene == 002-Game");
        Assert.Single(game.World.Log.Lines, l => l.StartsWith("Exception in a pointer event", StringComparison.Ordinal) && l.Contains("boom"));
    }
}

using System.Numerics;
using Pawhouse.Tests.Engine;
using Pawhouse.Tests.House;
using Pawhouse.Tests.Scenes;

namespace Pawhouse.Tests.Games;

public class ShooterTests
{
    /// <summary>
    /// Looked up again on each use, and null-forgiving, so it only works after a harness has loaded
    /// the shooter scene.
    /// </summary>
    private static DaFeiJiController Shooter => DaFeiJiController.instances!;

    /// <summary>From the lobby's plane button to the end of the countdown.</summary>
    private static GameHarness FromLobby(string args = "")
    {
        // The extra arguments go last on the command line, after the fixed starting state of 100
        // gold and no experience that the payout checks count from.
        var game = new GameHarness("--set isFirstGame=1 --set isDoGuide=1 --set switchDogID=1 --set playerGolds=100 --set playerExp=0 " + args);
        game.Run("""
            wait 0.3
            click PlayDaFeiJi
            until scene == 006-DaFeiJi 1
            until game.running == true 8
            """);
        return game;
    }

    /// <summary>From the living room's console and the small-games panel's plane button to the end of the countdown.</summary>
    private static GameHarness FromHome(string args = "")
    {
        var game = HomeHarness.Arrive("--set playerGolds=100 --set playerExp=0 --set Task_1=0 --set jinglizhi=80 " + args);
        game.UntilFree();
        game.Run("""
            tap living_LittleGame
            frames 2
            click PlayDaFeiJi
            expect prefs.Task_1 == 1
            until scene == 006-DaFeiJi 1
            until game.running == true 8
            """);
        return game;
    }

    /// <summary>Catches gems worth <paramref name="points"/> (tens and fives), as if they drifted into the plane.</summary>
    private static void Catch(GameHarness game, int points)
    {
        // The step repeats the body's choice of gem, so the count matches what was spawned: 25
        // becomes 10, 10 and 5. Points should be a multiple of five, since 7 would spawn two fives
        // and score 10.
        for (var caught = 0; caught < points; caught += caught + 10 <= points ? 10 : 5)
        {
            // Pool 4 holds the gem worth ten and pool 2 the one worth five; the ten is taken while
            // it still fits in what is left.
            var kind = caught + 10 <= points ? 4 : 2;
            Shooter.rewords[kind].Spawn(Shooter.UI, Shooter.player.LocalPosition);
            // Gives the gem, spawned right on the plane, time to be picked up before the next one
            // appears.
            game.Run("frames 2");
        }
    }

    /// <summary>Runs frames with the enemies taken off the field each frame, as a perfect dodger would.</summary>
    private static void Dodge(GameHarness game, float seconds)
    {
        // Counts 50 frames to the second, so 60 seconds are 3000 frames. The loop is only right
        // while the script frame lasts 0.02 s.
        for (var i = 0; i < seconds * 50; i++)
        {
            // The pools are emptied before the frame runs, so an enemy spawned in one frame is
            // gone before it can travel to the plane in the next.
            foreach (var pool in Shooter.enemys) pool.Clear();
            game.World.Frame(GameApp.ScriptFrame);
        }
    }

    /// <summary>Stops the game's own spawns and shots, so a test's pieces are the only ones on the field.</summary>
    private static void Freeze() => Shooter.isBegin = false;

    [Fact]
    public void A_game_from_the_lobby_runs_two_minutes_and_pays_a_tenth_of_the_score_in_gold_only()
    {
        var game = FromLobby();
        Assert.Equal(5, game.State("game.lives")!.GetValue<int>());
        Assert.Contains("feiji_daojishi", game.World.Audio.Played.Select(p => p.Clip));
        Catch(game, 25);
        game.Run("expect game.score == 25");
        Dodge(game, 60);
        // Catching three gems took six frames, about 0.12 s, before the minute of dodging, so a
        // little under 60 of the 120 seconds remain. The label drops the fraction and reads 0:59.
        var clock = game.State("game.time_left")!.GetValue<double>();
        Assert.InRange(clock, 59, 60);
        Assert.Equal("0:59", Shooter.GameTime.Content);
        // Slightly more than the time left, so the clock surely runs out. The score of 25 then
        // pays 2 gold, taking 100 to 102.
        Dodge(game, 60.2f);
        game.Run("""
            expect game.running == false
            expect shown has OverGame
            expect prefs.playerGolds == 102
            expect prefs.playerExp == 0
            """);
        Assert.Equal("2", Shooter.GetGold.Content);
        Assert.False(Shooter.GetExpRow.ActiveInHierarchy, "a lobby game shows no experience it doesn't pay");
        // Paid once: the field plays on behind the result and nothing more comes.
        game.Run("wait 3\nexpect prefs.playerGolds == 102\nexpect game.score == 25");

        // Leaving from the result panel sets numberShowWuXing to 9, while leaving from the pause
        // panel gives 10.
        game.Run("""
            click QuitGame
            expect prefs.numberShowWuXing == 9
            until scene == 002-Game 1
            wait 4
            expect room == LivingRoom
            """);
        Assert.False(FrameworkInit.instance!.returnKeyDisable);
    }

    [Fact]
    public void A_game_from_home_ends_at_the_fifth_hit_and_pays_gold_and_the_same_experience()
    {
        var game = FromHome();
        Catch(game, 35);
        // Enemies home on a plane that stays put: five hits, a second of protection after each.
        // Shot-down enemies may drop a gem or two into it on the way.
        game.Run("until game.lives == 0 100");
        // Kept for two checks: that time was left when the lives ran out, and that the clock
        // stands still afterwards.
        var left = game.State("game.time_left")!.GetValue<double>();
        Assert.True(left > 5, "the hits ended the game before the clock");
        var score = game.State("game.score")!.GetValue<int>();
        Assert.True(score >= 35);
        // The score may exceed the 35 caught here, so the expected pay is worked out from the
        // final score instead of being fixed at 4.
        var paid = DaFeiJiController.RewardOf(score);
        // The time is written in the invariant culture so that the script gets a decimal point
        // whatever the machine's locale. The second gold check, after the wait, shows that the pay
        // isn't repeated.
        game.Run($"""
            expect game.running == false
            expect shown has OverGame
            expect prefs.playerGolds == {100 + paid}
            expect prefs.playerExp == {paid}
            wait 2
            expect game.time_left == {left.ToString(System.Globalization.CultureInfo.InvariantCulture)}
            expect prefs.playerGolds == {100 + paid}
            """);
        Assert.Equal(paid.ToString(), Shooter.GetExp.Content);
        Assert.True(Shooter.GetExpRow.ActiveInHierarchy);
        Assert.All(Shooter.Blood, life => Assert.False(life.ActiveSelf));
        game.Run("click QuitGame\nuntil scene == 002-Game 1");
    }

    [Fact]
    public void A_level_reached_in_the_shooter_is_owed_until_home_where_it_is_celebrated_and_its_row_paid()
    {
        // Level 1 needs 80: three short, so the game's 4 or more experience reaches level 2 (100 gold, 2 of food 1, 1 of toy 3).
        var game = FromHome("--set playerLv=1 --set playerExp=77 --set isSignToDay=1 --set food_1=0 --set toy_3=0");
        Catch(game, 35);
        game.Run("until game.lives == 0 100");
        var paid = DaFeiJiController.RewardOf(game.State("game.score")!.GetValue<int>());
        game.Run($"""
            expect prefs.playerLv == 2
            expect prefs.playerGolds == {100 + paid}
            expect prefs.pending_levelReward == 2
            click QuitGame
            until room == LivingRoom 5
            frames 2
            """);
        // Still owed through the loading screen; the house cheers, and three seconds later its panel pays.
        game.Run($"""
            expect prefs.pending_levelReward == 2
            expect dog.state == idle_shengji
            expect sounds has ui_LevelUP
            expect shown has effect_LevelUp
            until shown has Get_Reword_levelUp 3.5
            expect prefs.playerGolds == {200 + paid}
            expect prefs.food_1 == 2
            expect prefs.toy_3 == 1
            click closeLevelupTip
            frames 1
            expect shown !has Get_Reword
            """);
        Assert.Equal("2", HomeHarness.Home.Get_Reword_levelUp.GetComponent<LevelUpController>()!.Level.Content);
        Assert.False(game.Store.HasKey("pending_levelReward"));
    }

    [Fact]
    public void A_hit_costs_one_life_and_a_second_of_protection_with_the_red_flash()
    {
        var game = FromLobby();
        // The hitbox node is how protection shows: a hit switches it off, and it comes back on
        // after about a second.
        var hitbox = Shooter.player.Find(DaFeiJiController.Hitbox)!;
        // Four units to the right is close enough for the enemy to touch the plane within the two
        // frames that follow.
        Shooter.enemys[2].Spawn(Shooter.UI, Shooter.player.LocalPosition + new Vector3(4, 0, 0));
        game.Run("frames 2\nexpect game.lives == 4\nexpect shown has hurt");
        Assert.False(hitbox.ActiveSelf);
        // A second enemy inside the protection second does nothing.
        Shooter.enemys[2].Spawn(Shooter.UI, Shooter.player.LocalPosition + new Vector3(4, 0, 0));
        game.Run("frames 2\nexpect game.lives == 4\nwait 1\nexpect shown !has hurt");
        Assert.True(hitbox.ActiveSelf);
    }

    [Fact]
    public void Pausing_stops_the_clock_and_quitting_from_the_pause_panel_pays_nothing()
    {
        var game = FromLobby();
        // A score of 40 would pay 4 gold at a normal end, so gold still at 100 proves that
        // quitting forfeits it.
        Catch(game, 40);
        game.Run("""
            click GamePause
            expect shown has UI_Pause
            """);
        var left = game.State("game.time_left")!.GetValue<double>();
        game.Run($"""
            wait 3
            expect game.time_left == {left.ToString(System.Globalization.CultureInfo.InvariantCulture)}
            click Game_Continue
            expect shown !has UI_Pause
            wait 1
            expect game.time_left < {left.ToString(System.Globalization.CultureInfo.InvariantCulture)}
            click GamePause
            click GameQuite
            until scene == 002-Game 1
            wait 4
            expect room == LivingRoom
            expect prefs.playerGolds == 100
            """);
        Assert.Equal(10, GameBean.numberShowWuXing);
        // Pausing halts the game's time, so quitting from the panel must also set the scale back
        // to 1 for the scenes that follow.
        Assert.Equal(1f, game.World.Clock.TimeScale);
        Assert.False(FrameworkInit.instance!.returnKeyDisable);
    }

    [Fact]
    public void The_plane_keeps_its_grip_and_slides_along_the_edges_of_its_area()
    {
        var game = FromLobby();
        // A function rather than a stored value, so each check reads where the plane is at that
        // moment.
        Vector3 At() => Shooter.player.LocalPosition;
        // Field units are tenths of the layout's pixels from its centre, y up: the plane starts at (-80, 0).
        // The grip is taken when the drag begins, one step of the pointer after the press.
        game.Run("drag @200,560 @960,560 2");
        // The pointer travels 760 pixels, or 76 units, which would take the plane from -80 to -4;
        // the step lost before the grip leaves it slightly short. A plane that jumped to the
        // finger would end at (0, -2), outside both ranges.
        Assert.InRange(At().X, -6f, -3.5f);
        Assert.InRange(At().Y, -1, 1);
        var x = At().X;
        // Turns the plane's x back into a pixel column, so the pointer moves straight up. It asks
        // for 54 units of height, and the plane must stop at its upper edge without drifting
        // sideways.
        game.Run($"drag player @{960 + x * 10:F0},0 0.5");
        Assert.Equal(x, At().X, 0.5f);
        Assert.InRange(At().Y, 30, 40);
        // The pointer goes 144 units right of the centre, far past the edge. The plane stops at
        // its right limit but still follows the pointer's height back to the middle.
        game.Run("drag player @2400,540 0.5");
        Assert.InRange(At().X, 80, 90);
        Assert.InRange(At().Y, -2, 2);
    }

    [Fact]
    public void Bullets_pass_through_a_saucer_until_its_last_hit_are_spent_on_the_others_and_leave_rockets_be()
    {
        var game = FromLobby();
        Freeze();
        var plane = Shooter.player.LocalPosition;
        // A quick saucer appearing high up turns from straight left toward where the plane is, more so late in the game.
        var toPlane = Vector2.Normalize(new Vector2(plane.X - 88, plane.Y - 30));
        var quick = (enemy3Controller)Shooter.enemys[2].Spawn(Shooter.UI, new Vector3(88, 30, 0));
        Assert.Equal(ShooterPace.Heading(toPlane, Shooter.Ramp), quick.heading);
        Assert.True(quick.heading.Y < 0 && quick.heading.Y > toPlane.Y, "early on it is aimed only part of the way");
        quick.Remove();
        Shooter.lastGameTime = 0.01f;
        quick = (enemy3Controller)Shooter.enemys[2].Spawn(Shooter.UI, new Vector3(88, 30, 0));
        Assert.True(Vector2.Distance(toPlane, quick.heading) < 0.01f, "at the end it flies straight at the plane");
        quick.Remove();

        var bullet = Shooter.player.GetComponent<PlayerController>()!.Bullet.Spawn(Shooter.UI, new Vector3(0, -20, 0));
        var saucer = (enemy2Controller)Shooter.enemys[1].Spawn(Shooter.UI, new Vector3(3, -20, 0));
        saucer.heading = Vector2.Zero;
        game.Run("frames 3");
        Assert.Equal(1, saucer.hp);
        Assert.True(bullet.Node.ActiveSelf, "the bullet flies on through the saucer");

        var cloud = Shooter.enemys[3].Spawn(Shooter.UI, bullet.Node.LocalPosition + new Vector3(6, 0, 0));
        game.Run("frames 8");
        Assert.False(bullet.Node.ActiveSelf, "the drifting target spends the bullet");
        Assert.Equal(2, ((ShooterEnemy)cloud).hp);

        var rocket = (ShooterEnemy)Shooter.enemys[0].Spawn(Shooter.UI, new Vector3(40, 20, 0));
        var shot = Shooter.player.GetComponent<PlayerController>()!.Bullet.Spawn(Shooter.UI, new Vector3(38, 20, 0));
        game.Run("frames 3");
        Assert.True(rocket.Node.ActiveSelf);
        Assert.True(shot.Node.ActiveSelf);
    }

    [Fact]
    public void A_kill_explodes_and_drops_a_gem_but_never_the_last_kind()
    {
        var game = FromLobby();
        Freeze();
        // One counter for each gem pool, added up over all the kills.
        var drops = new int[Shooter.rewords.Length];
        for (var i = 0; i < 60; i++)
        {
            var target = (ShooterEnemy)Shooter.enemys[2].Spawn(Shooter.UI, new Vector3(40, -40, 0));
            ((enemy3Controller)target).heading = Vector2.Zero;
            // One bullet is enough for this kind of enemy: it starts two units away from a
            // motionless target, which must be gone two frames later.
            Shooter.player.GetComponent<PlayerController>()!.Bullet.Spawn(Shooter.UI, new Vector3(38, -40, 0));
            game.Run("frames 2");
            Assert.False(target.Node.ActiveSelf);
            for (var k = 0; k < drops.Length; k++)
            {
                // Gems are counted and cleared in the same round; one left lying would be counted
                // again after the next kill.
                drops[k] += Shooter.rewords[k].Live;
                Shooter.rewords[k].Clear();
            }
        }
        // Sixty kills must give sixty gems in total, with none of them from the last pool.
        Assert.Equal(60, drops.Sum());
        Assert.Equal(0, drops[^1]);
        Assert.True(Shooter.Boom.Live > 0);
        Assert.Contains("feiji_Boom", game.World.Audio.Played.Select(p => p.Clip));
    }

    [Fact]
    public void The_pace_ramps_over_two_minutes_from_sparse_slow_straight_enemies_to_the_full_pace()
    {
        float[] ramps = [0, 0.25f, 0.5f, 0.75f, 1];
        var gaps = ramps.Select(ShooterPace.SpawnGap).ToArray();
        Assert.Equal(gaps.OrderByDescending(g => g), gaps);
        Assert.InRange(gaps[0], 2.2f, 3f);
        Assert.InRange(gaps[^1], 0.9f, 1.3f);
        Assert.Equal(1f, ShooterPace.SpeedScale(1));
        Assert.InRange(ShooterPace.SpeedScale(0), 0.4f, 0.7f);
        Assert.Equal(0f, ShooterPace.Ramp(-1));
        Assert.Equal(0.5f, ShooterPace.Ramp(60));
        Assert.Equal(1f, ShooterPace.Ramp(200));

        // The kinds by share of 10,000 evenly spread rolls: few rockets at first, many drifting targets.
        int[] Shares(float ramp)
        {
            var counts = new int[4];
            for (var i = 0; i < 10_000; i++) counts[ShooterPace.Kind(ramp, (i + 0.5) / 10_000, 4)]++;
            return counts;
        }
        var first = Shares(0);
        var last = Shares(1);
        Assert.True(first[0] < last[0] && first[0] < 1000, "rockets are rare at the start");
        Assert.True(first[3] > last[3], "drifting targets are many at the start");
        Assert.All(Enumerable.Range(0, 5), k => Assert.InRange(ShooterPace.Kind(0.3f, k / 4.999, 5), 0, 4));
    }

    [Fact]
    public void A_gem_near_the_plane_is_drawn_to_it_and_one_far_away_only_drifts()
    {
        var game = FromLobby();
        Freeze();
        var plane = Shooter.player.LocalPosition;
        Shooter.isBegin = true;
        Assert.Equal(Vector2.Zero, Shooter.GemPull(plane + new Vector3(60, 0, 0)));
        var pull = Shooter.GemPull(plane + new Vector3(10, 10, 0));
        Assert.True(pull.X < 0 && pull.Y < 0, "a gem up and ahead is pulled down and back to the plane");
        Shooter.isBegin = false;
        Assert.Equal(Vector2.Zero, Shooter.GemPull(plane + new Vector3(10, 10, 0)));
    }

    /// <summary>
    /// The halves are the telling rows: 5 gives 0.5 and pays 0, 15 gives 1.5 and pays 2, 25 gives
    /// 2.5 and pays 2, and 35 gives 3.5 and pays 4. Ordinary rounding up would fail on 5 and 25.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 0)]
    [InlineData(15, 2)]
    [InlineData(25, 2)]
    [InlineData(35, 4)]
    [InlineData(136, 14)]
    public void The_reward_is_a_tenth_of_the_score_with_halves_to_the_even_neighbour(int score, int reward) =>
        Assert.Equal(reward, DaFeiJiController.RewardOf(score));

    [Fact]
    public void Steady_play_allocates_nothing_per_frame()
    {
        var game = FromLobby();
        // An untouchable plane, so the play goes on: shots, spawns, kills, explosions and drifting gems.
        // A first whole game grows the pools; the second one is the steady play.
        Shooter.player.Find(DaFeiJiController.Hitbox)!.SetActive(false);
        game.Run("until game.running == false 121");
        Shooter.Init();
        game.Run("until game.running == true 4\nwait 1");
        var (bytes, measured) = Allocations.PerFrame(() => game.World.Frame(GameApp.ScriptFrame), 3000);
        // Frames a collection interrupted are left out: the thread's count can jump then without any garbage.
        // The trigger contacts' sets still grow when the second game crowds more gems and enemies than the
        // first did, a few hundred bytes once.
        Assert.True(measured > 2900, $"only {measured} frames measured");
        Assert.True(bytes < measured, $"{bytes} bytes over {measured} frames");
    }
}

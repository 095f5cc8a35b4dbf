/*
 * Drives the dog's controller directly inside a running home scene and checks which animator state
 * it lands in, where its node stands and which flags it leaves. Each test begins with Arrive, then
 * alternates calls on the shared Dog with game.Run scripts that let frames or seconds pass. The
 * order of those steps matters, since an assert between two runs reads the dog at exactly that
 * moment of game time.
 */
using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

public class DogControllerTests
{
    /// <summary>
    /// Every test here hands these five values to Arrive, so all start from the same dog; further
    /// --set arguments are appended to it.
    /// </summary>
    private const string Calm = "--set xinqingzhi=80 --set jiezhi=80 --set WCzhi=80 --set qingjiezhi=80 --set jinglizhi=80";

    [Fact]
    public void Running_to_the_ball_turns_the_dog_runs_it_there_and_readies_it_once_per_point()
    {
        var game = Arrive(Calm);
        var dog = Dog;
        // One unit along X and one along Z, about 1.41 away. Y stays the dog's own, because
        // RunToBall takes only X and Z.
        var target = dog.Node.Position + new Vector3(1f, 0f, 1f);
        dog.RunToBall(target.X, target.Z);
        Assert.Equal("idle_paobu", dog.anim.CurrentStateName);
        game.Run("frames 2");
        // It faces the way it runs: its +Z turned towards the target.
        var facing = Vector3.Transform(Vector3.UnitZ, dog.Node.Rotation);
        // A dot product above 0.99 allows the facing to be about 8 degrees off.
        Assert.True(Vector3.Dot(facing, Vector3.Normalize(new Vector3(1, 0, 1))) > 0.99f);
        game.Run("wait 0.9");
        Assert.True(Vector3.Distance(target, dog.Node.Position) < 0.01f);
        Assert.Equal("daqiu", dog.anim.CurrentStateName);
        Assert.True(Quaternion.Dot(Quaternion.Identity, dog.Node.LocalRotation) > 0.999f, "it turns back to face the room");
        // Leaving the ready pose by hand makes a second reaction visible: the dog already stands
        // on the point, so the repeated call must change nothing.
        dog.AnimPlay("idle_putongdaiji");
        dog.RunToBall(target.X, target.Z);
        Assert.Equal("idle_putongdaiji", dog.anim.CurrentStateName);
    }

    [Fact]
    public void The_swing_can_be_stopped_after_eight_seconds_and_is_free_of_its_stop_again_for_the_next_ride()
    {
        var game = Arrive(Calm);
        var dog = Dog;
        // Cleared first, so the assert after AnimEnter proves that the call itself sets the flag.
        dog.isAnim_state = false;
        dog.AnimEnter("game_dangqiuqian_dog");
        Assert.True(dog.isAnim_state);
        // The two waits bracket the eight seconds: no stop yet at 7.9, stop allowed at 8.1.
        game.Run("wait 7.9");
        Assert.False(dog.isqiuqian);
        game.Run("wait 0.2");
        Assert.True(dog.isqiuqian);
        dog.isAnim_state = false;
        dog.AnimEnter("game_dangqiuqian_over_dog");
        game.Run("frames 2");
        Assert.Equal("game_dangqiuqian_over_dog", dog.anim.CurrentStateName);
        game.Run("wait 4.1");
        Assert.False(dog.isqiuqian);
        game.UntilFree();
        dog.AnimEnter("game_dangqiuqian_dog");
        game.Run("frames 3");
        Assert.Equal("game_dangqiuqian_dog", dog.anim.CurrentStateName);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void A_trampoline_move_plays_once_and_leaves_the_dog_free(int move)
    {
        var game = Arrive(Calm);
        var dog = Dog;
        dog.isAnim_state = false;
        dog.AnimEnter($"game_dog_bengchuang{move}", Home.BengChuangRoom.GetChild(0));
        game.Run("frames 3");
        Assert.False(dog.isAnim_state);
        Assert.Equal($"game_dog_bengchuang{move}", dog.anim.CurrentStateName);
        // The parameter is already back at 0 while the move still plays, so it cannot start the
        // move a second time.
        Assert.Equal(0, dog.anim.GetInteger("bengchuang"));
        game.Run("wait 4");
        Assert.NotEqual($"game_dog_bengchuang{move}", dog.anim.CurrentStateName);
    }

    [Fact]
    public void The_clothes_animator_mirrors_the_dog_and_its_handlers_pay_nothing()
    {
        var game = Arrive(Calm + " --set playerExp=0");
        Dog.isAnim_state = false;
        Dog.AnimEnter("food_chidongxi_dog");
        Assert.Equal("food_chidongxi_dog", Dog.closeAnim.CurrentStateName);
        var mirror = Dog.closeAnim.Node.GetComponent<ClothesAnimTT>()!;
        var hunger = GameBean.jiezhi;
        mirror.Add_JieZhi();
        mirror.EndPlayToy();
        game.Run("frames 2");
        Assert.Equal(hunger, GameBean.jiezhi);
    }

    [Fact]
    public void The_idle_draw_never_repeats_and_keeps_to_the_rooms_idles()
    {
        Arrive(Calm);
        // Zipping the 300 draws with themselves shifted by one compares each of the 299
        // neighbouring pairs.
        var drawn = Enumerable.Range(0, 300).Select(_ => Dog.Get_idleNumber(Home.SleepRoom)).ToArray();
        Assert.All(drawn.Zip(drawn.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        Assert.InRange(drawn.Max(), 0, 13);
        Assert.Contains(Enumerable.Range(0, 300).Select(_ => Dog.Get_idleNumber(Home.LivingRoom)), n => n >= 14);
        Assert.Equal(17, Dog.Get_idleNumber(Home.ShowerRoom));
    }
}

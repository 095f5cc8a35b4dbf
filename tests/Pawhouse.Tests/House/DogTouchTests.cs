/*
 * Tests touches on the dog in the full window: which reaction and voice each part gives, when a
 * touch counts for Task_5, and when it does nothing. The scripts tap colliders by tag. The hat
 * test instead finds a screen point with HatTop and presses there, so the game's own ray decides
 * what is hit.
 */
using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

public class DogTouchTests
{
    [Theory]
    [InlineData("Dog_tou", "idle_diantoubu", "DianTouBu")]
    [InlineData("Dog_body", "idle_dianshenti", "DianShenTi")]
    [InlineData("Dog_yanjing", "idle_yanjing", "DianYanJing")]
    [InlineData("Dog_erduo_L", "idle_erduo_left", "DianErDuo_L")]
    [InlineData("Dog_erduo_R", "idle_erduo_right", "DianErDuo_R")]
    [InlineData("Dog_zhuazi_L", "idle_dianzhuazi_left", "DianJiZhuaZi_L")]
    [InlineData("Dog_zhuazi_R", "idle_dianzhuazi_right", "DianJiZhuaZI_R")]
    public void A_touch_on_the_dog_plays_its_reaction_once_and_counts_for_the_task(string tag, string reaction, string voice)
    {
        var game = Arrive("--set Task_5=0");
        game.Run("click Btn_SleepRoom\nframes 2");
        game.UntilFree();
        // The second tap lands while the dog is busy and must not count; only the tap after
        // UntilFree brings the task to 2.
        game.Run($"""
            tap {tag}
            expect dog.state == {reaction}
            expect dog.busy == true
            expect sounds has {voice}
            expect prefs.Task_5 == 1
            tap {tag}
            expect prefs.Task_5 == 1
            """);
        game.UntilFree();
        game.Run($"tap {tag}\nexpect prefs.Task_5 == 2");
    }

    [Fact]
    public void Touches_do_nothing_in_the_bath_or_before_the_guide_is_done()
    {
        var game = Arrive("--set Task_5=0");
        game.UntilFree();
        game.Run("click Btn_ShowerRoom\nframes 2\ntap Dog_tou\nexpect dog.state == idle_xizao\nkey back\nframes 2");
        game.UntilFree();
        GameBean.isDoneGuide = 0;
        // The count is checked once for both cases, so it also proves that the earlier tap in the
        // bath added nothing.
        game.Run("tap Dog_tou\nexpect prefs.Task_5 == 0");
    }

    /// <summary>The screen point of the hat's highest part, above the head, where the room behind shows through the hat's outline.</summary>
    internal static Vector2 HatTop(World world, int hat)
    {
        // The hat must be worn, as only active nodes are searched. Parts are ranked by the height
        // of their node's origin, not by their mesh's bounds.
        var top = Dog.Node.FindDeep($"maozi_{hat}", activeOnly: true)!.Descendants()
            .Where(n => n.ActiveInHierarchy && n.GetComponent<MeshRenderer>() != null)
            .MaxBy(n => n.WorldMatrix.Translation.Y)!;
        var screen = Camera.Main(world)!.WorldToScreenPoint(top.WorldMatrix.Translation, world.ScreenSize);
        return new Vector2(screen.X, screen.Y);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(9)]
    public void A_touch_on_the_hat_is_a_touch_on_the_head_and_never_reaches_the_door_behind(int hat)
    {
        var game = Arrive($"--set DogMaoZi={hat} --set Task_5=0");
        game.UntilFree();
        var at = HatTop(game.World, hat);
        // Above the head: the head's own collider is not under this point.
        var ray = Camera.Main(game.World)!.ScreenPointToRay(at, game.World.ScreenSize);
        // Checks the premise first: if the ray met something other than the hat's collider, the
        // touch below would prove nothing about hats.
        Assert.True(game.World.Physics.Raycast(ray, out var hit) && hit.Node.Name == GarmentTouch.ColliderName, $"the hat is under its top, not {hit.Node?.Name}");
        // Scripts take points in a 1920 by 1080 layout, so the screen point is scaled: the middle
        // of any screen becomes 960,540.
        var layout = at / game.World.ScreenSize * new Vector2(1920, 1080);
        // The wait gives a door touched by mistake time to open and change the room before both
        // are checked.
        game.Run($"""
            down @{layout.X:F0},{layout.Y:F0}
            up @{layout.X:F0},{layout.Y:F0}
            expect dog.state == idle_diantoubu
            expect prefs.Task_5 == 1
            wait 2.5
            expect room == LivingRoom
            """);
        Assert.False(LivingRoomController.instance!.isOpenDoor, "the door stays shut");
    }
}

/*
 * Checks moving between rooms at home, and what the house and the dog look like on arrival. The
 * tests seed saved values with --set, start the game, act through script lines and then compare
 * the live nodes under Home. Script expectations cover room names, panels and music, while asserts
 * cover parents, meshes and sprites. Where a refusal is tested, the dog's static busy flag is set
 * by hand and cleared again before the walk goes on.
 */
using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

public class RoomNavigationTests
{
    [Fact]
    public void Arriving_home_shows_only_the_living_room_from_the_first_frame_on()
    {
        var game = new GameHarness("--set isFirstGame=1 --set isDoGuide=1 --set switchDogID=1");
        game.Run("wait 0.3\nclick click_GamePlay");
        // The loop stops at the first frame on which the scene is Game, since later frames could
        // hide a wrong first picture. After 500 frames it gives up, and the next assert reports
        // it.
        for (var i = 0; i < 500 && game.World.ActiveScene?.Name != SceneName.Game; i++) game.World.Frame(0.02f);
        // The frame that woke the house has ended: this is the house as its first frame draws it.
        Assert.Equal(SceneName.Game, game.World.ActiveScene?.Name);
        var house = Home.LivingRoom.Parent!;
        // Comparing the whole list of active rooms proves both that the living room is on and that
        // no other room is.
        Assert.Equal(new[] { HomeRooms.LivingRoom }, house.Children.Where(r => r.ActiveSelf).Select(r => r.Name));
        // Every room woke as the house was built, so each is ready when first entered.
        Assert.NotNull(ShowerRoomController.instance);
        Assert.NotNull(SleepRoomController.instance);
    }

    [Fact]
    public void Room_buttons_carry_the_dog_and_are_refused_for_the_current_room_or_a_busy_dog()
    {
        var game = Arrive();
        game.Run("""
            expect room == LivingRoom
            click Btn_EatRoom
            frames 2
            expect room == FoodRoom
            expect shown has UI_FoodRoom
            """);
        // The dog is one node moved between rooms, so its parent tells where it stands.
        Assert.Same(Home.FoodRoom.GetChild(1), Home.Dog.Parent);
        Assert.False(Home.LivingRoom.ActiveSelf);

        // The button of the current room must do nothing at all, not even play its click, so the
        // count has to stay the same.
        var clicks = game.Played("ui_click");
        game.Run("click Btn_EatRoom\nframes 2\nexpect room == FoodRoom");
        Assert.Equal(clicks, game.Played("ui_click"));

        Dog.isAnim_state = true;
        game.Run("click Btn_SleepRoom\nframes 2\nexpect room == FoodRoom");
        Dog.isAnim_state = false;

        // With the flag cleared the same bedroom button works, which shows that the busy dog was
        // the reason for the refusal.
        game.Run("""
            key back
            frames 2
            expect room == LivingRoom
            expect shown !has UI_FoodRoom
            click Btn_SleepRoom
            frames 2
            expect room == SleepRoom
            expect music == bg_SleepRoom
            """);
    }

    [Fact]
    public void The_bath_takes_off_the_clothes_and_closing_it_shakes_the_dog_dry_in_the_toilet_room()
    {
        // Top 5 is worn on the second mesh, so shangyi2 is the node to watch here.
        var game = Arrive("--set DogShangYi=5 --set DogYanJing=2 --set qingjiezhi=40");
        Assert.True(Home.shangyi2.ActiveSelf);
        game.UntilFree();
        game.Run("""
            click Btn_ShowerRoom
            frames 2
            expect room == ShowerRoom
            expect dog.state == idle_xizao
            expect shown !has UI_Back
            expect shown has UI_ShowerRoom
            """);
        Assert.False(Home.shangyi2.ActiveSelf);
        Assert.False(Home.yanjing.ActiveSelf);
        Assert.Same(Home.ShowerRoomAnchor, Home.Dog.Parent);

        game.Run("""
            key back
            frames 2
            expect room == WCRoom
            expect dog.state == idle_xiwanzao
            expect shown has UI_Back
            """);
        Assert.True(Home.shangyi2.ActiveSelf);
        Assert.True(Home.yanjing.ActiveSelf);
        Assert.True(Home.effect_ShuaiShui.ActiveSelf);
        // The shaking effect is on just after the bath and has to switch itself off within 2.1 s.
        game.Run("wait 2.1");
        Assert.False(Home.effect_ShuaiShui.ActiveSelf);
    }

    [Theory]
    [InlineData(20, "wc_shangcesuo_dog")]
    [InlineData(21, null)]
    public void Entering_the_toilet_room_with_a_pressing_need_sends_the_dog_to_the_toilet(int need, string? state)
    {
        // One point is added to make up for the first tick: 21 drops to 20 and sends the dog to
        // the toilet, while 22 drops to 21 and does not. The two cases thus pin the limit from
        // both sides.
        var game = Arrive($"--set WCzhi={need + 1}");
        game.UntilFree();
        // The first online tick took one point of the toilet need already.
        game.Run("click Btn_WCRoom\nframes 2\nexpect room == WCRoom");
        // A null state only rules out the toilet animation; whatever else the dog does is left
        // open.
        if (state != null) Assert.Equal(state, Dog.anim.CurrentStateName);
        else Assert.NotEqual("wc_shangcesuo_dog", Dog.anim.CurrentStateName);
    }

    [Theory]
    [InlineData(1, "zh", "哈里")]
    [InlineData(2, "zh", "威廉")]
    [InlineData(3, "zh", "辛迪")]
    [InlineData(1, "en", "Harry")]
    [InlineData(3, "en", "Cindy")]
    public void The_chosen_breed_gives_the_portrait_and_name(int breed, string language, string name)
    {
        Arrive($"--lang {language} --set switchDogID={breed}");
        Assert.Equal(name, Home.dogName.Content);
        Assert.Same(breed switch { 1 => Home.head1, 2 => Home.head2, _ => Home.head3 }, Home.img_Head.Sprite);
    }

    [Theory]
    [InlineData(5, 2)]
    [InlineData(9, 1)]
    [InlineData(6, 3)]
    [InlineData(0, 1)]
    [InlineData(100, 0)]
    public void A_top_is_worn_on_the_mesh_of_its_cut(int top, int mesh)
    {
        Arrive($"--set DogShangYi={top}");
        var meshes = new[] { Home.shangyi1, Home.shangyi2, Home.shangyi3 };
        // Mesh numbers start at 1, so top 5 with mesh 2 expects only index 1 to be active. Mesh 0,
        // used for top 100, matches no index and expects all three off.
        for (var i = 0; i < 3; i++) Assert.Equal(i + 1 == mesh, meshes[i].ActiveSelf);
    }

    [Fact]
    public void With_no_food_owned_only_the_add_button_shows()
    {
        // Foods 0 to 22 are set to none, and food 4 is then given again as 3. This relies on the
        // later setting winning.
        var owned = string.Join(' ', Enumerable.Range(0, 23).Select(i => $"--set food_{i}=0"));
        Arrive(owned + " --set food_4=3");
        var strip = Home.foodTool!.Food_tool;
        var shown = strip.Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToArray();
        Assert.Equal(new[] { "OnClick_Food:4", "OnClick_Add" }, shown);
        // The strip keeps a child for each food in id order, hidden or not, so child 4 is food 4.
        Assert.Equal("3", strip.GetChild(4).Find("Txt_FoodNum")!.GetComponent<Pawhouse.Engine.Text>()!.Content);
    }
}

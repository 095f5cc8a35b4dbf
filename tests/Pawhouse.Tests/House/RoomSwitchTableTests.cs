/*
 * Walks the house from room to room and checks the whole visible state after each switch. A table
 * of Switch records feeds one theory, which splits the way into steps, runs them with a wait for
 * the dog between, and compares room, music, panels, dog and button markers with the record.
 * Separate tests cover the direct return to the living room, the clothes after the bath and a
 * voice that outlasts some switches. To add a way between rooms, add a row to the table.
 */
using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

/// <summary>Every way between the rooms, walked as a player does it, with what the house shows after each.</summary>
public class RoomSwitchTableTests
{
    /// <summary>
    /// One switch: the lines that reach the room it starts from, the line that switches, and what the
    /// house shows after it: the room, its tune, the lit room button (-1: none), what is shown and what is not.
    /// </summary>
    public sealed record Switch(string From, string Act, string Room, string Music, int Marker, string Shown, string Hidden)
    {
        /// <summary>
        /// The text names the case in the test list. Line breaks are replaced because a step such
        /// as ToPlayRoom holds one, and the name should stay on one line.
        /// </summary>
        public override string ToString() => $"{From} | {Act}".Replace('\n', ' ');
    }

    private const string ToFood = "click Btn_EatRoom";
    private const string ToToilet = "click Btn_WCRoom";
    private const string ToBath = "click Btn_ShowerRoom";
    private const string ToBed = "click Btn_SleepRoom";
    /// <summary>
    /// A semicolon parts two steps, and the dog is waited for between them.
    /// </summary>
    private const string ToWardrobe = ToBed + "; tap Sleep_YiGui";
    /// <summary>
    /// A line break keeps both commands in one step, so the wait of 3 s follows the tap directly.
    /// </summary>
    private const string ToPlayRoom = "tap living_door\nwait 3";

    /// <summary>
    /// An empty start means the living room, where the game arrives. Rooms without a button of
    /// their own keep a neighbour's marker: the wardrobe keeps 4 from the bedroom and the play room
    /// keeps 0 from the living room.
    /// </summary>
    public static TheoryData<Switch> Switches => new()
    {
        new("", ToFood, HomeRooms.FoodRoom, "bg_LivingRoom", 1, "UI_FoodRoom UI_Back", ""),
        new(ToFood, ToToilet, HomeRooms.WCRoom, "bg_LivingRoom", 2, "UI_Back", "UI_FoodRoom"),
        new(ToFood, ToBath, HomeRooms.ShowerRoom, "bg_LivingRoom", 3, "UI_ShowerRoom", "UI_FoodRoom UI_Back"),
        new(ToFood, ToBed, HomeRooms.SleepRoom, "bg_SleepRoom", 4, "UI_Back", "UI_FoodRoom"),
        new(ToFood, "key back", HomeRooms.LivingRoom, "bg_LivingRoom", 0, "UI_Back", "UI_FoodRoom"),
        new(ToToilet, ToBath, HomeRooms.ShowerRoom, "bg_LivingRoom", 3, "UI_ShowerRoom", "UI_Back"),
        new(ToToilet, "key back", HomeRooms.LivingRoom, "bg_LivingRoom", 0, "UI_Back", ""),
        // The bath's only way out is into the toilet room, by its close button or the back key.
        new(ToBath, "click Close_Shower", HomeRooms.WCRoom, "bg_LivingRoom", 2, "UI_Back", "UI_ShowerRoom"),
        new(ToBath, "key back", HomeRooms.WCRoom, "bg_LivingRoom", 2, "UI_Back", "UI_ShowerRoom"),
        new(ToBed, ToFood, HomeRooms.FoodRoom, "bg_LivingRoom", 1, "UI_FoodRoom UI_Back", ""),
        new(ToBed, "key back", HomeRooms.LivingRoom, "bg_LivingRoom", 0, "UI_Back", ""),
        new(ToBed, "tap Sleep_YiGui", HomeRooms.ClothesRoom, "bg_SleepRoom", 4, "UI_ClothesRoom OnClick_CloseClotherRoom", "UI_Back"),
        new(ToWardrobe, "click OnClick_CloseClotherRoom", HomeRooms.SleepRoom, "bg_SleepRoom", 4, "UI_Back", "UI_ClothesRoom"),
        new(ToWardrobe, "key back", HomeRooms.SleepRoom, "bg_SleepRoom", 4, "UI_Back", "UI_ClothesRoom"),
        new("", ToPlayRoom, HomeRooms.GameRoom, "bg_PlayRoom", 0, "UI_PlayRoom Close_GameRoom", "UI_Back"),
        new(ToPlayRoom, "click Close_GameRoom", HomeRooms.LivingRoom, "bg_LivingRoom", 0, "UI_Back", "UI_PlayRoom"),
        new(ToPlayRoom, "key back", HomeRooms.LivingRoom, "bg_LivingRoom", 0, "UI_Back", "UI_PlayRoom"),
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_room_switch_shows_the_room_alone_with_its_layer_tune_marker_and_the_dog(Switch s)
    {
        // Needs at ease, so no request of the puppy's comes between the steps.
        var game = Arrive("--set xinqingzhi=80 --set jiezhi=80 --set WCzhi=80 --set qingjiezhi=80 --set jinglizhi=80");
        // For ToWardrobe and "key back" this gives three steps: the bedroom button, the wardrobe
        // tap and the back key. With an empty start the leading empty piece is dropped and only
        // the act remains.
        foreach (var line in (s.From + "; " + s.Act).Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Each step waits for a free dog, as a player waits for the puppy to finish.
            if (Home.CurrentRoom != Home.ClothesRoom) game.UntilFree();
            // Two frames let the switch take effect before the next step or check reads the house.
            game.Run(line + "\nframes 2");
        }

        game.Run($"expect room == {s.Room}\nexpect music == {s.Music}");
        foreach (var name in s.Shown.Split(' ', StringSplitOptions.RemoveEmptyEntries)) game.Run($"expect shown has {name}");
        foreach (var name in s.Hidden.Split(' ', StringSplitOptions.RemoveEmptyEntries)) game.Run($"expect shown !has {name}");
        var house = Home.LivingRoom.Parent!;
        // The list must hold exactly one name, so a room left on behind the new one fails the
        // test.
        Assert.Equal(new[] { s.Room }, house.Children.Where(r => r.ActiveSelf).Select(r => r.Name));
        var room = house.Find(s.Room)!;
        // In the bath the dog hangs on an anchor the controller holds itself; in the other rooms
        // it is the child named dog_anchor.
        if (s.Room == HomeRooms.ShowerRoom) Assert.Same(Home.ShowerRoomAnchor, Home.Dog.Parent);
        else Assert.Same(room.Find("dog_anchor"), Home.Dog.Parent);
        Assert.True(Home.Dog.ActiveInHierarchy);
        // Marker 3 expects false, false, false, true, false. A marker of -1 would match no index
        // and expect all five off.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == s.Marker), Home.effect_BtnRoom.Select(m => m.ActiveSelf));
        // The wardrobe alone takes the left column, for its item list.
        Assert.Equal(s.Room != HomeRooms.ClothesRoom, Home.SideButtons_Left.ActiveSelf);
    }

    [Theory]
    [InlineData("click Btn_EatRoom")]
    [InlineData("click Btn_SleepRoom")]
    [InlineData("")]
    public void The_return_to_the_living_room_shows_it_alone_with_the_dog(string from)
    {
        var game = Arrive("--set xinqingzhi=80 --set jiezhi=80 --set WCzhi=80 --set qingjiezhi=80 --set jinglizhi=80");
        // With an empty start the game stays in the living room, so the return is also tried from
        // the room it leads to.
        if (from != "") game.Run(from + "\nframes 2");
        game.UntilFree();

        // The method is called directly, so neither a button nor the back key can refuse or alter
        // the return.
        Home.Return_LivingRoom();
        game.Run("frames 2\nexpect room == LivingRoom\nexpect music == bg_LivingRoom");

        var house = Home.LivingRoom.Parent!;
        Assert.Equal(new[] { HomeRooms.LivingRoom }, house.Children.Where(r => r.ActiveSelf).Select(r => r.Name));
        Assert.Same(Home.LivingRoom.Find("dog_anchor"), Home.Dog.Parent);
    }

    [Fact]
    public void Out_of_the_bath_the_dog_shakes_dry_and_wears_again_what_the_bath_took_off()
    {
        var game = Arrive("--set DogShangYi=5 --set DogYanJing=2 --set qingjiezhi=40");
        game.UntilFree();
        game.Run("click Btn_ShowerRoom\nframes 2\nexpect dog.state == idle_xizao");
        Assert.False(Home.shangyi2.ActiveSelf);
        // The bath hides this node along with the clothes.
        Assert.False(Home.SpecialState.ActiveSelf);
        game.Run("click Close_Shower\nframes 2\nexpect room == WCRoom\nexpect dog.state == idle_xiwanzao");
        Assert.True(Home.shangyi2.ActiveSelf);
        Assert.True(Home.yanjing.ActiveSelf);
        Assert.True(Home.effect_ShuaiShui.ActiveSelf);
    }

    [Fact]
    public void A_voice_the_puppy_gives_goes_on_into_the_kitchen_and_the_toilet_room_and_stops_at_the_other_rooms()
    {
        var game = Arrive();
        game.UntilFree();
        var voice = Home.Dog.GetComponent<AudioSource>()!;
        // Each switch starts in the room the one before it ended in, so the order of the pairs is
        // part of the test.
        foreach (var (button, goesOn) in new[] { ("Btn_EatRoom", true), ("Btn_WCRoom", true), ("Btn_SleepRoom", false), ("Btn_LivingRoom", false) })
        {
            game.UntilFree();
            // The voice is started afresh in each round, because an earlier switch may have
            // stopped it.
            Dog.DogSoundPlay(SoundName.MaiMeng2, true);
            // Only one frame passes before the check, which leaves the clip little time to end by
            // itself and be mistaken for a stopped voice.
            game.Run($"click {button}\nframes 1");
            Assert.Equal(goesOn, voice.IsPlaying);
        }
    }
}

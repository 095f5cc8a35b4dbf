/*
 * Drives the whole game by script from the home scene and checks which music is current after each
 * move between rooms. Scripts give the state at a moment, while the audio log shows whether a
 * track was started again or simply went on. The tests wait until the dog is free before a script
 * starts, and give each click a couple of frames to take effect.
 */
using Pawhouse.Engine;
using Pawhouse.Tests.House;
using Pawhouse.Tests.Scenes;

namespace Pawhouse.Tests.Audio;

/// <summary>Each place plays its own tune; rooms that share one carry it on as the player walks between them.</summary>
public sealed class PlaceMusicTests
{
    /// <summary>
    /// The log mixes sounds with music, so only clips whose names parse as a MusicName are kept, in
    /// the order they started.
    /// </summary>
    private static string[] MusicPlayed(GameHarness game) =>
        game.World.Audio.Played.Select(p => p.Clip).Where(c => Enum.TryParse<MusicName>(c, out _)).ToArray();

    [Fact]
    public void The_bedroom_has_its_lullaby_the_draw_its_own_tune_and_the_kitchen_and_toilet_carry_the_living_rooms_on()
    {
        var game = HomeHarness.Arrive();
        game.UntilFree();
        // Marks where the log stands on arrival. The slice at the end then holds four starts and
        // no entry for the kitchen or toilet, which proves the living room's tune was not
        // restarted there.
        var before = MusicPlayed(game).Length;

        game.Run("""
            expect music == bg_LivingRoom
            click Btn_EatRoom
            frames 2
            expect room == FoodRoom
            expect music == bg_LivingRoom
            click Btn_WCRoom
            frames 2
            expect room == WCRoom
            expect music == bg_LivingRoom
            """);
        // The dog may be busy in the toilet a moment; the tunes are what is watched here.
        game.UntilFree();
        game.Run("""
            click Btn_SleepRoom
            frames 2
            expect room == SleepRoom
            expect music == bg_SleepRoom
            click Btn_LivingRoom
            frames 2
            expect room == LivingRoom
            expect music == bg_LivingRoom
            click Btn_Draw
            frames 2
            expect shown has UI_Draw
            expect music == bg_fanpai
            key back
            frames 2
            expect shown !has UI_Draw
            expect music == bg_LivingRoom
            """);

        Assert.Equal(["bg_SleepRoom", "bg_LivingRoom", "bg_fanpai", "bg_LivingRoom"], MusicPlayed(game)[before..]);
    }

    [Fact]
    public void The_play_room_has_its_own_tune_and_closing_it_brings_the_living_rooms_back()
    {
        var game = HomeHarness.Arrive("--set jinglizhi=80");
        game.UntilFree();
        game.Run("""
            tap living_door
            until room == GameRoom 5
            expect music == bg_PlayRoom
            key back
            frames 2
            expect room == LivingRoom
            expect music == bg_LivingRoom
            """);
    }
}

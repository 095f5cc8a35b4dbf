/*
 * Exercises MusicControl and its SoundPlay pool against an in-memory world whose time moves only
 * when a test runs frames. Sound requests go through the control or straight to the pool, and the
 * tests read back the pool's sources, its turn counter indexAS and the log of clips played. Music
 * goes through the separate c_music source, which the tests let run, pause or stop. The on/off
 * switches are static fields on GameBean, so the session has to begin before the control is built.
 */
using Pawhouse.Engine;

namespace Pawhouse.Tests.Audio;

public sealed class MusicPlayerTests
{
    private const float Frame = 0.02f;
    // Longer than a few seconds of test frames, so the pool stays busy.
    private const SoundName LongSound = SoundName.scence_weibolu;

    private readonly World _world = new(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore());
    private readonly MusicControl _player;

    /// <summary>
    /// xUnit constructs the class anew for each test, so each one starts with its own world, a full
    /// pool and the turn at source 0.
    /// </summary>
    public MusicPlayerTests()
    {
        GameSession.Begin(_world);
        var node = _world.Persistent.Root.Add("music");
        _player = MusicControl.AddTo(node, node.Add("soundController"));
        // The pool adds its sources before its first frame.
        _world.Frame(Frame);
    }


    private SoundPlay Pool => _player.sPlay;
    private IEnumerable<string> Played => _world.Audio.Played.Select(p => p.Clip);

    /// <summary>
    /// Steps whole frames until the time is covered, so it can overshoot by up to about one frame;
    /// assertions on elapsed time leave a margin for that.
    /// </summary>
    private void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) _world.Frame(Frame);
    }

    [Fact]
    public void PoolHasTenIdleSourcesAndTheInstanceIsSet()
    {
        Assert.Same(_player, MusicControl.instance);
        Assert.Equal(10, Pool.SoundSourceList.Count);
        Assert.All(Pool.SoundSourceList, s =>
        {
            Assert.Null(s.Clip);
            Assert.False(s.Loop);
            Assert.Equal(0.5f, s.Volume);
        });
        Assert.True(_player.c_music.Loop);
    }

    /// <summary>
    /// Ten requests bring the turn from 0 round to 0 again. The two dropped requests find sources 0
    /// and 1 busy and still advance it, to 2, so a drop costs a turn but never cuts a sound.
    /// </summary>
    [Fact]
    public void EleventhRequestIsDroppedAndTheTurnMovesOn()
    {
        for (var i = 0; i < 10; i++) _player.playSound(LongSound);
        Assert.All(Pool.SoundSourceList, s => Assert.True(s.IsPlaying));
        Assert.Equal(0, Pool.indexAS);

        Assert.Null(Pool.playSound(_player.Clip(SoundName.ui_click), 1f));
        _player.playSound(SoundName.ui_click);

        Assert.Equal(2, Pool.indexAS);
        Assert.DoesNotContain("ui_click", Played);
        Assert.All(Pool.SoundSourceList, s => Assert.Equal(nameof(SoundName.scence_weibolu), s.Clip!.Name));

        // Once the sounds have run out, the next request takes the source whose turn it is.
        Run(_player.Clip(LongSound)!.Length + 0.1f);
        Assert.All(Pool.SoundSourceList, s => Assert.False(s.IsPlaying));
        var source = Pool.playSound(_player.Clip(SoundName.ui_click), 0.8f);
        Assert.Same(Pool.SoundSourceList[2], source);
        Assert.True(source!.IsPlaying);
        Assert.Equal(0.8f, source.Volume);
    }

    /// <summary>
    /// The forced sound goes to the third source wherever the turn stands. Three requests leave
    /// indexAS at 3, and it is still 3 afterwards, so forcing a sound uses up no turn.
    /// </summary>
    [Fact]
    public void GoldSoundCutsWhateverTheThirdSourcePlays()
    {
        for (var i = 0; i < 3; i++) _player.playSound(LongSound);
        var third = Pool.SoundSourceList[2];
        Run(0.5f);

        _player.playSound(SoundName.scence_goldBilng);

        Assert.Equal(nameof(SoundName.scence_goldBilng), third.Clip!.Name);
        Assert.True(third.IsPlaying);
        // The long sound had run for half a second, so a time of 0 shows the source was restarted
        // and not merely given another clip.
        Assert.Equal(0f, third.Time);
        Assert.Equal(3, Pool.indexAS);
        Assert.Equal(nameof(SoundName.scence_goldBilng), Played.Last());
        Assert.True(Pool.SoundSourceList[1].IsPlaying);
    }

    [Theory]
    [InlineData(SoundName.PuTongDianJi)]
    [InlineData(SoundName.PaiQiu)]
    [InlineData(SoundName.dances2)]
    public void DogVoicesPlayNothingThroughPlaySound(SoundName voice)
    {
        // Gives the voice a real clip first; otherwise the silence could be explained by an empty
        // slot.
        _player.SetClip(voice, _player.Clip(SoundName.ui_click));

        _player.playSound(voice);

        Assert.Empty(Played);
        Assert.Equal(0, Pool.indexAS);
        Assert.Same(_player.Clip(SoundName.ui_click), _player.Clip(voice));
    }

    [Fact]
    public void MutedVolumePlaysSoundsSilently()
    {
        _player.musicVolume = 0f;

        _player.playSound(SoundName.ui_click);
        _player.playSound(SoundName.scence_goldBilng);

        Assert.Equal(new[] { "ui_click", "scence_goldBilng" }, Played);
        // The click takes source 0 and the gold sound source 2, so the first three sources cover
        // both. The count on the next line keeps this check from passing on an empty selection.
        Assert.All(Pool.SoundSourceList.Take(3).Where(s => s.IsPlaying), s => Assert.Equal(0f, s.Volume));
        Assert.Equal(2, Pool.SoundSourceList.Count(s => s.IsPlaying));
    }

    /// <summary>
    /// The refused one-shot takes no turn, so the loop request still gets source 0 and moves the
    /// turn to 1. The caller receives a source that is set to loop but is not playing.
    /// </summary>
    [Fact]
    public void SoundSwitchedOffPlaysNothingButLoopSourcesAreStillHandedOut()
    {
        GameBean.isSoundOn = 0;

        _player.playSound(SoundName.ui_click);
        var tap = Pool.playSoundLoop(_player.Clip(SoundName.scence_shuilongtou), 1f);

        Assert.Empty(Played);
        Assert.Same(Pool.SoundSourceList[0], tap);
        Assert.False(tap!.IsPlaying);
        Assert.True(tap.Loop);
        Assert.Equal(1, Pool.indexAS);
    }

    [Fact]
    public void LoopingWaterRunsUntilItsOwnerStopsIt()
    {
        var shower = Pool.playSoundLoop(_player.Clip(SoundName.scence_chongshui), 1f)!;
        // More than two clip lengths, so a source that failed to loop would have stopped by now.
        Run(shower.Clip!.Length * 2 + 0.5f);
        Assert.True(shower.IsPlaying);
        Assert.Equal(1f, shower.Volume);

        shower.Stop();
        Assert.False(shower.IsPlaying);
    }

    [Fact]
    public void LoopRisesFromSilenceWhileOneShotsPlayAtTheirVolume()
    {
        var tap = Pool.playSoundLoop(_player.Clip(SoundName.scence_shuilongtou), 0.8f)!;
        var click = Pool.playSound(_player.Clip(SoundName.ui_click), 0.6f)!;
        Assert.Equal(0f, tap.Volume);
        Assert.Equal(0.6f, click.Volume);

        var rise = new List<float>();
        for (var t = 0f; t < SoundPlay.LoopFadeIn + 0.1f; t += Frame)
        {
            _world.Frame(Frame);
            rise.Add(tap.Volume);
        }
        // Equal to its own sorted copy means the volume never dips on the way up. The checks below
        // add that it passes through middle values and lands on exactly 0.8.
        Assert.Equal(rise.Order(), rise);
        Assert.Contains(rise, v => v is > 0.2f and < 0.6f);
        Assert.Equal(0.8f, rise[^1]);

        // A sound that must play takes its source at once, rising loop or not.
        Pool.indexAS = 2;
        var shower = Pool.playSoundLoop(_player.Clip(SoundName.scence_chongshui), 1f)!;
        _world.Frame(Frame);
        var gold = Pool.MustPlaySound(_player.Clip(SoundName.scence_goldBilng), 0.5f)!;
        Assert.Same(shower, gold);
        // One more frame would let a fade still running on this source overwrite the 0.5.
        _world.Frame(Frame);
        Assert.Equal(0.5f, gold.Volume);
    }

    [Fact]
    public void PlayMusicWhileMusicIsOffLeavesTheCurrentTrack()
    {
        _player.playMusic(MusicName.bg_lobby);
        Run(1f);
        GameBean.isMusicOn = 0;

        _player.playMusic(MusicName.bg_game);

        Assert.Equal(MusicName.bg_lobby, _player.CurrentMusic);
        Assert.Equal(nameof(MusicName.bg_lobby), _player.c_music.Clip!.Name);
        // A second has been played, so a time above 0.9 shows the lobby track was not restarted
        // either.
        Assert.True(_player.c_music.Time > 0.9f);
    }

    [Fact]
    public void MusicStartsFromTheTopLoopsAndStops()
    {
        _player.playMusic(MusicName.bg_lobby);
        Run(1f);

        _player.playMusic(MusicName.bg_LivingRoom);
        Assert.Equal(0f, _player.c_music.Time);
        Run(_player.c_music.Clip!.Length + 1f);
        Assert.Equal(MusicName.bg_LivingRoom, _player.CurrentMusic);
        // The track has passed its end by now, yet it is listed once: looping adds no new entry to
        // the log.
        Assert.Equal(new[] { "bg_lobby", "bg_LivingRoom" }, Played);

        _player.stopMusic();
        Assert.Null(_player.CurrentMusic);

        _player.playMusic((MusicName)11);
        Assert.Null(_player.CurrentMusic);
        Assert.False(_player.c_music.IsPlaying);
    }

    [Fact]
    public void PausedMusicResumesWhereItStopped()
    {
        _player.playMusic(MusicName.bg_game);
        Run(2f);
        // CurrentMusic is null while paused, although the source keeps its clip and position for
        // UnPause.
        _player.c_music.Pause();
        Assert.Null(_player.CurrentMusic);

        _player.c_music.UnPause();
        Assert.Equal(MusicName.bg_game, _player.CurrentMusic);
        Assert.True(_player.c_music.Time > 1.9f);
    }
}

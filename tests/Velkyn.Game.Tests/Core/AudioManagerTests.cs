/*
 * Checks which sounds and music the AudioManager starts, stops and holds back, and how loud they
 * are. The constructor sets a scene, runs one frame and takes the manager from Client.Audio; tests
 * then call it directly. Results are read from the sound objects of the shared SoundsLoader or,
 * after a frame, from the voices in AudioOutput. Distances are counted in tiles from the bench's
 * player.
 */
using Velkyn.Engine.Audio;
using Velkyn.Game.Managers;
using Velkyn.IO.Audio;
using Velkyn.IO.Resources;
using Velkyn.Platform.Audio;
using Velkyn.SampleWorld.Sounds;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Core;

public sealed class AudioManagerTests : IDisposable
{
    private const int Battle = 38;
    private const int LeftStep = 299;

    private readonly WindowBench _bench = new(100, 100);
    private readonly AudioManager _audio;

    public AudioManagerTests()
    {
        _bench.Game.SetScene(new RecordingScene());
        _bench.Step();
        _audio = Client.Audio!;
    }

    /// <summary>
    /// Looked up at each use, so an assertion sees the loader's present sound object rather than
    /// one kept from earlier.
    /// </summary>
    private static VykSound Door => SoundsLoader.Instance.GetSound(SoundFiles.DoorOpening)!;

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// Volume falls in a line by 0.016 a tile from 0.4: at 12 tiles 0.4 - 0.192 = 0.208, at 24
    /// tiles 0.016.
    /// </summary>
    [Theory]
    [InlineData(0, 0.4f)]
    [InlineData(12, 0.208f)]
    [InlineData(24, 0.016f)]
    public void ASoundFadesWithItsDistance(int tiles, float heard)
    {
        // The offset is half as large along X as along Y, and the expected volume follows the
        // larger of the two, not their sum.
        _audio.PlaySoundWithDistance(SoundFiles.DoorOpening, _bench.Player.X + (tiles / 2), _bench.Player.Y - tiles);

        Assert.True(Door.IsPlaying);
        Assert.Equal(heard, Math.Max(0, Door.Volume - Door.VolumeFactor), 4);
    }

    [Fact]
    public void ASoundBeyondTheViewRangeNeitherCutsOffNorHoldsBackTheSameSoundNearby()
    {
        (int nearX, int farX) = (_bench.Player.X, _bench.Player.X + 25);

        _audio.PlaySoundWithDistance(SoundFiles.DoorOpening, farX, _bench.Player.Y);
        Assert.False(Door.IsPlaying);

        // The near sound must start although the far one was asked for just before, and the far
        // request after it must change neither its playing nor its volume.
        _audio.PlaySoundWithDistance(SoundFiles.DoorOpening, nearX, _bench.Player.Y);
        _audio.PlaySoundWithDistance(SoundFiles.DoorOpening, farX, _bench.Player.Y);
        Assert.True(Door.IsPlaying);
        Assert.Equal(0.4f, Door.Volume - Door.VolumeFactor, 4);
    }

    /// <summary>A step is too short to hold back its next start, so the last start is heard; a door holds back the rest.</summary>
    [Theory]
    [InlineData(LeftStep, "left step", 0.208f)]
    [InlineData(SoundFiles.DoorOpening, "door opening", 0.4f)]
    public void OfASoundsStartsInOneFrameOneIsHeardAndTheNextFrameStartsItAnew(int sound, string name, float heard)
    {
        (int x, int y) = (_bench.Player.X, _bench.Player.Y);
        // The three starts are 0, 12 and 25 tiles away. The last is out of range, so the step is
        // heard from 12 tiles (0.208), while the door keeps its first start (0.4).
        _audio.PlaySoundWithDistance(sound, x, y);
        _audio.PlaySoundWithDistance(sound, x, y - 12);
        _audio.PlaySoundWithDistance(sound, x, y - 25);
        _bench.Step();

        AssertHeard(name, heard);

        // By now the hold-back has passed, so a start at 6 tiles is heard at 0.4 - 0.096 = 0.304.
        _bench.Advance(1000);
        _audio.PlaySoundWithDistance(sound, x, y - 6);
        _bench.Step();

        AssertHeard(name, 0.304f);
    }

    [Fact]
    public void WarMusicReplacesTheNormalMusicUntilItIsStopped()
    {
        _audio.PlayMusic(MusicFiles.Village);
        _audio.PlaySound(SoundFiles.DoorOpening);
        // Asking for the music that already plays must not cut off the door, and war music is
        // ignored while the profile has combat music off.
        _audio.PlayMusic(MusicFiles.Village);
        _bench.Profile.EnableCombatMusic = false;
        _audio.PlayMusic(Battle, iswarmode: true);
        Assert.Equal((true, false, true), Playing());

        _bench.Profile.EnableCombatMusic = true;
        // Starting war music stops the door as well as the village music; only the music comes
        // back when the war ends.
        _audio.PlayMusic(Battle, iswarmode: true);
        Assert.Equal((false, true, false), Playing());

        _audio.StopWarMusic();
        Assert.Equal((true, false, false), Playing());

        _bench.Game.SetScene(null);
        Assert.Equal((false, false, false), Playing());

        static (bool Village, bool Battle, bool Door) Playing() => (
            SoundsLoader.Instance.GetMusic(MusicFiles.Village)!.IsPlaying,
            SoundsLoader.Instance.GetMusic(Battle)!.IsPlaying,
            Door.IsPlaying);
    }

    /// <summary>Asked for again in the update that started it, war music is not started anew, but is heard as if it were.</summary>
    [Theory]
    [InlineData("effect", true, true)]
    [InlineData("stop", false, false)]
    [InlineData("stream end", false, false)]
    public void WarMusicAskedForAgainInOneUpdateIsHeardAsARestart(string between, bool isDoorHeard, bool isBattleHeard)
    {
        _audio.PlayMusic(Battle, iswarmode: true);
        // The last arm stops the sound object itself, behind the manager's back, so the manager
        // cannot rely on its own record of what plays.
        Action act = between switch
        {
            "effect" => () => _audio.PlaySound(SoundFiles.DoorOpening),
            "stop" => _audio.StopMusic,
            _ => SoundsLoader.Instance.GetMusic(Battle)!.Stop,
        };
        act();
        Assert.Equal(isDoorHeard, Door.IsPlaying);
        Assert.Equal(isBattleHeard, SoundsLoader.Instance.GetMusic(Battle)!.IsPlaying);

        _audio.PlayMusic(Battle, iswarmode: true);

        // The second request silences the door as a true restart would, and brings the music back
        // if it had stopped.
        Assert.False(Door.IsPlaying);
        Assert.True(SoundsLoader.Instance.GetMusic(Battle)!.IsPlaying);
    }

    private static void AssertHeard(string name, float volume)
    {
        // Single also fails when two voices sound at once, which is how a doubled start within one
        // frame would show.
        AudioSource voice = Assert.Single(AudioOutput.Sources);
        Assert.Equal(name, voice.Clip!.Name);
        Assert.Equal(volume, voice.Volume, 4);
    }

    [Fact]
    public void RegainingFocusRestoresTheVolumeWhateverTheProfileSaysByThen()
    {
        _bench.Profile.ReproduceSoundsInBackground = false;
        _bench.Input.Focus(false);
        _bench.Step();
        Assert.Equal(0, SoundEffect.MasterVolume);

        // The setting changes while the window is out of focus. If the volume were restored only
        // while the setting is off, the game would stay mute.
        _bench.Profile.ReproduceSoundsInBackground = true;
        _bench.Input.Focus(true);
        _bench.Step();
        Assert.Equal(1, SoundEffect.MasterVolume);
    }
}

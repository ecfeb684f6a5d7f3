using Velkyn.Game.UI;
using Velkyn.IO.Audio;
using Velkyn.Platform.Audio;

namespace Velkyn.Game.Managers;

/// <summary>Plays one scene's sound effects and music at the volumes the player has chosen.</summary>
public sealed class AudioManager : IDisposable
{
    /// <summary>The stored volume that plays at full strength; a request with a higher one is dropped.</summary>
    private const float FullVolume = 250;
    private const int MusicCount = 150;
    private const int Nowhere = -1;

    private readonly List<VykSound> _currentSounds = [];
    private Platform.Game? _game;
    private VykMusic? _music;
    private bool _isWarMusic;
    private int _normalMusicIndex;

    // The war music started last and the update it started in: started again within that update, it would be heard
    // from the start all the same, so it is not read and decoded anew (a shard may report a death a packet); the
    // effects that a start silences are silenced all the same.
    private (int Music, long Update) _warMusicStart = (-1, 0);

    private bool IsAudible => _game is not { IsActive: false } || ProfileManager.Current is { ReproduceSoundsInBackground: true };

    /// <summary>Follows the window's focus until disposed.</summary>
    public void Initialize()
    {
        _game = Client.Game;
        _game?.Activated += OnActivated;
        _game?.Deactivated += OnDeactivated;
    }

    public void Dispose()
    {
        StopMusic();
        _game?.Activated -= OnActivated;
        _game?.Deactivated -= OnDeactivated;
    }

    public void PlaySound(int index)
    {
        if (ProfileManager.Current is { } profile && IsValid(profile.SoundVolume / FullVolume))
        {
            Start(index, IsAudible ? SoundVolume() : 0, fade: 0, new Point(Nowhere, Nowhere), isPositioned: false);
        }
    }

    /// <summary>Plays a sound that comes from a tile, fading with its distance; beyond the view range it does not start.</summary>
    public void PlaySoundWithDistance(int index, int x, int y)
    {
        float stored = (ProfileManager.Current?.SoundVolume ?? 0) / FullVolume;
        if (!World.InGame || !IsValid(stored))
        {
            return;
        }

        // Started silent, it would still stop that sound where it is heard, and hold back its next start.
        int distance = Math.Max(Math.Abs(x - World.Player.X), Math.Abs(y - World.Player.Y));
        if (distance > World.ClientViewRange)
        {
            return;
        }

        float volume = IsAudible ? SoundVolume() : 0;
        Start(index, volume, stored / (World.ClientViewRange + 1) * distance, new Point(x, y), isPositioned: true);
    }

    /// <summary>Replaces the music and silences the effects, unless that music is the normal one and playing already.</summary>
    public void PlayMusic(int music, bool iswarmode = false, bool isLogin = false)
    {
        float volume = MusicVolume(isLogin);
        bool isUnwanted = iswarmode && !isLogin && ProfileManager.Current is { EnableCombatMusic: false };
        if (music >= MusicCount || isUnwanted || !IsValid(volume))
        {
            return;
        }

        VykMusic? normal = _isWarMusic ? null : _music;
        VykMusic? next = SoundsLoader.Instance.GetMusic(music);
        if (next == normal && (next is null || !iswarmode))
        {
            return;
        }

        if (iswarmode && _isWarMusic && _music is { IsPlaying: true } && _warMusicStart == (music, UIManager.UpdateStarted))
        {
            StopEffects();

            return;
        }

        StopMusic();
        if (next is not null)
        {
            _music = next;
            _isWarMusic = iswarmode;
            _normalMusicIndex = iswarmode ? _normalMusicIndex : music;
            _warMusicStart = iswarmode ? (music, UIManager.UpdateStarted) : (-1, 0);
            next.Play(volume);
        }
    }

    /// <summary>Stops and releases the music and every sound effect.</summary>
    public void StopMusic()
    {
        _music?.Stop();
        _music?.Dispose();
        _music = null;
        StopEffects();
    }

    /// <summary>Returns to the music that played before the war music.</summary>
    public void StopWarMusic() => PlayMusic(_normalMusicIndex);

    public void StopSounds()
    {
        _currentSounds.ForEach(static sound => sound.Stop());
        _currentSounds.Clear();
    }

    public void UpdateCurrentMusicVolume(bool isLogin = false)
    {
        float volume = MusicVolume(isLogin);
        if (IsValid(volume))
        {
            _music?.Volume = volume;
        }
    }

    public void UpdateCurrentSoundsVolume()
    {
        float volume = SoundVolume();
        if (IsValid(volume))
        {
            _currentSounds.ForEach(sound => sound.Volume = volume);
        }
    }

    public void Update()
    {
        if (ProfileManager.Current is { ReproduceSoundsInBackground: false })
        {
            _music?.Volume = IsAudible ? MusicVolume(isLogin: false) : 0;
        }

        for (int i = _currentSounds.Count - 1; i >= 0; i--)
        {
            if (!_currentSounds[i].IsPlaying)
            {
                _currentSounds[i].Stop();
                _currentSounds.RemoveAt(i);
            }
        }
    }

    private static bool IsValid(float volume) => Math.Abs(volume) <= 1;

    private static float SoundVolume() =>
        ProfileManager.Current is { EnableSound: true } profile ? profile.SoundVolume / FullVolume : 0;

    private static float MusicVolume(bool isLogin)
    {
        if (isLogin)
        {
            return Settings.GlobalSettings.LoginMusic ? Settings.GlobalSettings.LoginMusicVolume / FullVolume : 0;
        }

        return ProfileManager.Current is { EnableMusic: true } profile ? profile.MusicVolume / FullVolume : 0;
    }

    // Whatever the profile says by now: it may have changed, or gone, since the focus was lost.
    private void OnActivated(object? sender, EventArgs e) => SoundEffect.MasterVolume = 1;

    private void OnDeactivated(object? sender, EventArgs e)
    {
        if (ProfileManager.Current is { ReproduceSoundsInBackground: false })
        {
            SoundEffect.MasterVolume = 0;
        }
    }

    private void StopEffects()
    {
        foreach (VykSound sound in _currentSounds)
        {
            sound.Stop();
            sound.Dispose();
        }

        _currentSounds.Clear();
        DynamicSoundEffectInstance.DisposePool();
    }

    private void Start(int index, float volume, float fade, Point tile, bool isPositioned)
    {
        if (SoundsLoader.Instance.GetSound(index) is not { } sound || !sound.Play(volume, fade))
        {
            return;
        }

        sound.X = tile.X;
        sound.Y = tile.Y;
        sound.CalculateByDistance = isPositioned;
        if (!_currentSounds.Contains(sound))
        {
            _currentSounds.Add(sound);
        }
    }
}

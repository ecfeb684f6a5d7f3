/*
 * Pairs each on/off box with a volume slider through AddVolume, then applies the result to the
 * audio system in TakeEffect. Login music is bound to the global settings, the rest to the
 * profile.
 */
namespace Velkyn.Game.UI.Gumps.Options.Pages;

/// <summary>What is heard, and how loud.</summary>
internal sealed class SoundPage : ListPage
{
    private const int FullVolume = 100;

    public SoundPage(Profile profile)
        : base(profile)
    {
        AddVolume("Sounds", Bind(p => p.EnableSound), Bind(p => p.SoundVolume));
        AddVolume("Music", Bind(p => p.EnableMusic), Bind(p => p.MusicVolume));
        AddVolume("Login music", BindGlobal(s => s.LoginMusic), BindGlobal(s => s.LoginMusicVolume));
        Check("Play Footsteps", p => p.EnableFootstepsSound, y: 12).Default(true);
        Check("Combat music", p => p.EnableCombatMusic).Default(true);
        Check("Reproduce sounds and music when Quorvane is not focused", p => p.ReproduceSoundsInBackground).Default(false);
    }

    public override void TakeEffect()
    {
        base.TakeEffect();
        // Without an audio system there is nothing to adjust.
        if (Client.Audio is not { } audio)
        {
            return;
        }

        audio.UpdateCurrentMusicVolume();
        audio.UpdateCurrentSoundsVolume();
        // Updating the volumes does not replace the stops: a sound or tune already playing is
        // ended here once its switch is off.
        if (!Profile.EnableMusic)
        {
            audio.StopMusic();
        }

        if (!Profile.EnableSound)
        {
            audio.StopSounds();
        }
    }

    /// <summary>
    /// The slider runs from 0 to 100 and is shown by the checkbox. Only its control is passed to
    /// Shows, as both share one row.
    /// </summary>
    private void AddVolume(string label, Binding<bool> isOn, Binding<int> volume)
    {
        OptionRow row = Row();
        row.Check(label, isOn)
            .Default(true).Shows(row.Slider(volume, 0, FullVolume, x: 100, y: 7, width: 180).Default(FullVolume).Control);
    }
}

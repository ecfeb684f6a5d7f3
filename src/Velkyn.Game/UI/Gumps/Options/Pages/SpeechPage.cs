/*
 * Sets up the speech delay, the journal file, the chat line and the message colours. Most values
 * wait for the page to be stored, but the randomize button stores its four hues itself. The
 * journal writer is closed both on construction and in TakeEffect whenever the profile does not
 * ask for a file.
 */
namespace Velkyn.Game.UI.Gumps.Options.Pages;

/// <summary>How long speech stays, how the chat line is used, and the colours of what is said.</summary>
internal sealed class SpeechPage : ListPage
{
    private const int FirstRandomHue = 2;
    private const int LastRandomHue = 946;

    /// <summary>
    /// Holds the hues that the randomize button changes. Party, guild, alliance and chat colours
    /// are left out and keep their values.
    /// </summary>
    private readonly Option<ClickableColorBox, ushort>[] _ownHues;

    public SpeechPage(Profile profile)
        : base(profile)
    {
        OptionRow row = Row();
        row.Check("Scale speech delay", Bind(p => p.ScaleSpeechDelay), y: 0).Default(true)
            .Shows(row.Slider(Bind(p => p.SpeechDelay), 0, 1000, x: 150, y: 1, width: 180).Default(100).Control);
        Check("Save Journal to file in game folder", p => p.SaveJournalToFile).Default(false);
        AddChatLine();

        Row().Button("Randomize speech hues", RandomizeHues, NewGroup, width: 170, height: 25);
        _ownHues =
        [
            Hue("Speech Color", p => p.SpeechHue).Default(690),
            Hue("Emote Color", p => p.EmoteHue).Default(33),
            Hue("Yell Color", p => p.YellHue).Default(33),
            Hue("Whisper Color", p => p.WhisperHue).Default(51),
        ];
        Hue("Party Message Color", p => p.PartyMessageHue, y: NewGroup).Default(68);
        Hue("Guild Message Color", p => p.GuildMessageHue).Default(68);
        Hue("Alliance Message Color", p => p.AllyMessageHue).Default(87);
        Hue("Chat Message Color", p => p.ChatMessageHue).Default(598);
        CloseUnwantedLog();
    }

    public override void TakeEffect()
    {
        base.TakeEffect();
        CloseUnwantedLog();
    }

    /// <summary>
    /// An active chat line matches the default of "Active chat when pressing ENTER", which is off.
    /// It is set here directly, and skipped if there is no system chat.
    /// </summary>
    public override void SetDefault()
    {
        base.SetDefault();
        UIManager.SystemChat?.IsActive = true;
    }

    private void AddChatLine()
    {
        // The handler negates the value: if Enter is needed to open the chat, the line becomes
        // inactive, and otherwise it is active at once.
        var afterEnter = Check("Active chat when pressing ENTER", p => p.ActivateChatAfterEnter).Default(false)
            .OnChange(needsEnter => UIManager.SystemChat?.IsActive = !needsEnter);
        OptionRow row = Row();
        row.Check(@"Use additional buttons to activate chat: ! ; : / \ , . [ | -", Bind(p => p.ActivateChatAdditionalButtons),
            Indent, 15).Default(true);
        row.Check("Use `Shift+Enter` to send message without closing chat", Bind(p => p.ActivateChatShiftEnterSupport),
            Indent, 35).Default(true);
        afterEnter.Shows(row);
    }

    /// <summary>Stores the new hues at once, so that Cancel keeps them.</summary>
    private void RandomizeHues()
    {
        foreach (var hue in _ownHues)
        {
            // Both limits fit a ushort, so the cast loses nothing. Each hue gets its own draw, so
            // two of them can come out equal.
            hue.Value = (ushort)RandomHelper.GetValue(FirstRandomHue, LastRandomHue);
            hue.Store();
        }
    }

    /// <summary>
    /// Looks at the profile and not at the checkbox, so a tick that has not been stored yet has no
    /// influence. In TakeEffect it follows the base call for that reason.
    /// </summary>
    private void CloseUnwantedLog()
    {
        if (!Profile.SaveJournalToFile)
        {
            World.Journal.CloseWriter();
        }
    }
}

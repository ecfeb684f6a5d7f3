/*
 * Takes each message through font override, spell formatting, overhead display and announcement,
 * in that order. HandleMessage drives this: CreateMessage renders the text, ShowOver attaches it
 * to the speaker, and MessageReceived then tells the subscribers. The current profile steers
 * fonts, spell texts and display time, and each step has a fallback for when there is none. The
 * only state held here is PromptData and the event's subscribers.
 */
using Velkyn.Game.Objects.Texts;
using Velkyn.Game.Tables.Spells;

namespace Velkyn.Game.Managers.Talk;

/// <summary>The one way in for text that the player sees: shows it over its speaker and announces it.</summary>
public static class MessageManager
{
    /// <summary>The speaker's name on messages that have no speaker.</summary>
    public const string SystemName = "System";

    private const int WidestLine = 200;
    private const int MillisecondsPerDelayStep = 40;
    private const int ShortestScaledDelay = 10;
    private const int DefaultSpeechDelay = 100;

    public static event EventHandler<VykMessageEventArgs>? MessageReceived;

    public static PromptData PromptData { get; set; }

    public static void HandleMessage(
        Entity? parent, string? text, string? name, ushort hue, MessageType type, byte font, TEXT_TYPE textType,
        bool unicode = false, string? lang = null)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        ApplyFontOverride(ref font, ref unicode);
        if (type == MessageType.Spell)
        {
            // Done before display and announcement, so both carry the same formatted text and hue.
            FormatSpell(ref text, ref hue);
        }

        if (parent is not null && IsOverhead(type))
        {
            ShowOver(parent, CreateMessage(text, hue, font, unicode, type, textType));
        }

        // Raised even when nothing was shown overhead; the sender is null for a message without a
        // speaker.
        MessageReceived?.Invoke(parent, new VykMessageEventArgs(parent, text, name, hue, type, font, textType, unicode, lang));
    }

    /// <summary>Builds an overhead text.</summary>
    public static TextObject CreateMessage(
        string msg, ushort hue, byte font, bool isunicode, MessageType type, TEXT_TYPE textType)
    {
        // Needed for callers that come here directly. After HandleMessage it merely sets the same
        // values again.
        ApplyFontOverride(ref font, ref isunicode);

        // An object's ASCII text is painted plain and hued when drawn, so that pointing at it can recolour it.
        bool ofObject = textType == TEXT_TYPE.OBJECT;
        RenderedText rendered = RenderedText.Create(
            msg, ofObject && !isunicode ? (ushort)0 : hue, font, isunicode, FontStyle.BlackBorder,
            maxWidth: WrapWidth(msg, font, isunicode), saveHitmap: ofObject);
        // Sets the real hue, since an object's ASCII text was created with 0.
        rendered.Hue = hue;

        TextObject text = TextObject.Create();
        (text.Type, text.Alpha, text.Hue) = (type, byte.MaxValue, hue);
        text.RenderedText = rendered;
        // Must follow rendering, because the time can depend on the number of lines.
        text.Time = CalculateTimeToLive(rendered);
        return text;
    }

    /// <summary>The tick at which a text shown now expires.</summary>
    public static long CalculateTimeToLive(RenderedText text)
    {
        Profile? profile = ProfileManager.Current;
        long delay = profile?.SpeechDelay ?? DefaultSpeechDelay;
        // Without a profile the delay is scaled by lines: 100 steps for two lines make 200, or
        // 8000 ms. With scaling off, 100 steps last 4000 ms whatever the line count. The minimum
        // of 10 applies only when scaling: a delay of 5 with three lines gives 30 steps, or 1200
        // ms.
        long steps = profile is { ScaleSpeechDelay: false } ? delay : Math.Max(delay, ShortestScaledDelay) * text.LinesCount;
        return Time.Ticks + (steps * MillisecondsPerDelayStep);
    }

    /// <summary>Whether a speaker's name is the system's, in any letter case.</summary>
    internal static bool IsSystemName(string? name) => SystemName.Equals(name, StringComparison.OrdinalIgnoreCase);

    internal static bool IsNameless(string? name) => string.IsNullOrEmpty(name) || IsSystemName(name);

    /// <summary>
    /// Replaces both values together, because the flag decides whether the number is looked up
    /// among the Unicode or the ASCII fonts.
    /// </summary>
    internal static void ApplyFontOverride(ref byte font, ref bool unicode)
    {
        if (ProfileManager.Current is { OverrideAllFonts: true } profile)
        {
            (font, unicode) = (profile.ChatFont, profile.OverrideAllFontsIsUnicode);
        }
    }

    /// <summary>
    /// Lists the exceptions, so a newly added message type appears overhead unless it is named
    /// here.
    /// </summary>
    private static bool IsOverhead(MessageType type) =>
        type is not (MessageType.System or MessageType.Guild or MessageType.Alliance
            or MessageType.Command or MessageType.Encoded or MessageType.Party);

    /// <summary>
    /// The whole text must be a key of the spell table; otherwise text and hue stay as they came.
    /// The lookup has to precede the formatting, which replaces that key. Text and hue have
    /// separate switches in the profile, so either can change alone.
    /// </summary>
    private static void FormatSpell(ref string text, ref ushort hue)
    {
        if (ProfileManager.Current is not { } profile
            || !SpellDefinition.WordToTargettype.TryGetValue(text, out SpellDefinition? spell))
        {
            return;
        }

        if (profile.EnabledSpellFormat && !string.IsNullOrWhiteSpace(profile.SpellDisplayFormat))
        {
            text = profile.SpellDisplayFormat.Replace("{power}", spell.PowerWords).Replace("{spell}", spell.Name).Trim();
        }

        if (profile.EnabledSpellHue)
        {
            hue = spell.TargetType switch
            {
                TargetType.Harmful => profile.HarmfulHue,
                TargetType.Beneficial => profile.BeneficHue,
                _ => profile.NeutralHue,
            };
        }
    }

    /// <summary>
    /// Gives 0 for text up to 200 wide, and otherwise the width the font loader works out for it
    /// with 200 as the limit. Font and flag must be the final ones, or the measure would not match
    /// what is rendered.
    /// </summary>
    private static int WrapWidth(string text, byte font, bool unicode)
    {
        FontsLoader fonts = FontsLoader.Instance;
        if ((unicode ? fonts.GetWidthUnicode(font, text) : fonts.GetWidthASCII(font, text)) <= WidestLine)
        {
            return 0;
        }

        return unicode
            ? fonts.GetWidthExUnicode(font, text, WidestLine, TEXT_ALIGN_TYPE.TS_LEFT, FontStyle.BlackBorder)
            : fonts.GetWidthExASCII(font, text, WidestLine, TEXT_ALIGN_TYPE.TS_LEFT, FontStyle.BlackBorder);
    }

    /// <summary>
    /// An item that is not on the ground gets its text at the stored click position, in the window
    /// showing its container. Without such a window that part is skipped, but the item still
    /// receives the message.
    /// </summary>
    private static void ShowOver(Entity speaker, TextObject text)
    {
        text.Owner = speaker;
        if (speaker is Item { OnGround: false } item)
        {
            (text.X, text.Y, text.IsTextGump) = (DelayedObjectClickManager.X, DelayedObjectClickManager.Y, true);
            WindowShowing(item.Container)?.AddText(text);
        }

        speaker.AddMessage(text);
    }

    /// <summary>
    /// Searches from the end of the list, so if two open windows show the container, the one nearer
    /// the end gets the text. Disposed windows still in the list are passed over.
    /// </summary>
    private static TextContainerGump? WindowShowing(uint container)
    {
        for (LinkedListNode<Control>? node = UIManager.Gumps.Last; node is not null; node = node.Previous)
        {
            if (node.Value is TextContainerGump { IsDisposed: false } window && window.ShowsContentsOf(container))
            {
                return window;
            }
        }

        return null;
    }
}

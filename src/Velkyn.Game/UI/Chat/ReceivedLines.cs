using Velkyn.Utility.Collections;

namespace Velkyn.Game.UI.Chat;

/// <summary>The system, party and guild messages that stand above the chat line for a few seconds.</summary>
internal sealed class ReceivedLines
{
    private const int Capacity = 30;
    private const int WrapWidth = 320;
    private const double Lifetime = 10_000;
    private const double FadeTime = 1000;

    /// <summary>The oldest first; all live equally long, so they also expire in this order.</summary>
    private readonly Deque<ChatLineTime> _lines = new(Capacity);

    private double _clock;

    public IEnumerable<string> Texts => _lines.Select(line => line.Text.Text);

    /// <summary>Takes the message unless it is one that shows over its speaker or only in the journal.</summary>
    public void Offer(VykMessageEventArgs e)
    {
        bool hasSpeaker = e.Parent is not null && SerialHelper.IsValid(e.Parent.Serial);
        (string? text, ushort hue) = e.Type switch
        {
            _ when e.TextType == TEXT_TYPE.CLIENT => default,
            MessageType.Regular or MessageType.Label when hasSpeaker => default,
            MessageType.Regular or MessageType.System =>
                (MessageManager.IsNameless(e.Name) ? e.Text : $"{e.Name}: {e.Text}", e.Hue),
            MessageType.Label => (e.Text, e.Hue),
            MessageType.Guild => ($"[Guild][{e.Name}]: {e.Text}", ChatModes.HueOf(ChatMode.Guild)),
            MessageType.Alliance => ($"[Alliance][{e.Name}]: {e.Text}", ChatModes.HueOf(ChatMode.Alliance)),
            MessageType.Party => ($"[Party][{e.Name}]: {e.Text}", ChatModes.HueOf(ChatMode.Party)),
            _ => default((string?, ushort)),
        };
        if (text is not null)
        {
            Add(text, e.Font, hue, e.IsUnicode);
        }
    }

    public void Add(string text, byte font, ushort hue, bool isUnicode)
    {
        if (_lines.Count == Capacity)
        {
            DropOldest();
        }

        _lines.AddToBack(new ChatLineTime(new DeferredText(text, font, hue, isUnicode, FontStyle.BlackBorder), _clock + Lifetime));
    }

    public void Update(double frameMS)
    {
        _clock += frameMS;
        while (_lines.Count > 0 && _lines[0].End <= _clock)
        {
            DropOldest();
        }
    }

    /// <summary>Stacks the lines upward, the newest lowest, as far as they fit.</summary>
    public void Draw(VelkynBatcher2D batcher, int x, int top, int bottom)
    {
        for (int i = _lines.Count - 1; i >= 0; i--)
        {
            (DeferredText line, double end) = _lines[i];
            RenderedText text = line.Render(WrapWidth);
            bottom -= text.Height;
            if (bottom < top)
            {
                return;
            }

            text.Draw(batcher, x, bottom, alpha: (float)Math.Max(0, 1 - ((end - _clock) / FadeTime)));
        }
    }

    public void Clear()
    {
        while (_lines.Count > 0)
        {
            DropOldest();
        }
    }

    private void DropOldest() => _lines.RemoveFromFront().Text.Destroy();

    private readonly record struct ChatLineTime(DeferredText Text, double End);
}

using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard;

public sealed partial class ShardSession
{
    public const ushort GreyHue = 0x03B2;

    private const ushort SpeechFont = 3;
    private const uint NoSpeaker = uint.MaxValue;

    private Action<ShardTarget>? _pendingTarget;
    private uint _lastCursorId;

    /// <summary>Shows a text over an object.</summary>
    public void Say(ShardObject speaker, string text, ushort hue = GreyHue, SpeechType type = SpeechType.Regular) =>
        SendSpeech(speaker.Serial, speaker.Graphic, speaker.Name, text, hue, type);

    /// <summary>Shows a system message.</summary>
    public void Tell(string text, ushort hue = GreyHue) =>
        SendSpeech(NoSpeaker, ushort.MaxValue, "System", text, hue, SpeechType.Regular);

    /// <summary>Raises the target cursor; the handler runs unless the player cancels or another cursor replaces it.</summary>
    /// <param name="picked">Gets what the player picked.</param>
    /// <param name="allowGround">Whether a place may be picked as well as an object.</param>
    /// <param name="intent">0 neutral, 1 harmful, 2 beneficial.</param>
    public void RequestTarget(Action<ShardTarget> picked, bool allowGround = false, byte intent = 0)
    {
        _pendingTarget = picked;
        Send(new ShardPacket(0x6C).Bool(allowGround).U32(++_lastCursorId).U8(intent));
    }

    /// <summary>Ends the pending target cursor with what was picked, or with null when it was cancelled.</summary>
    internal void AnswerTarget(uint cursorId, ShardTarget? target)
    {
        if (cursorId != _lastCursorId || _pendingTarget is not { } picked)
        {
            return;
        }

        _pendingTarget = null;
        if (target is not null)
        {
            picked(target);
        }
    }

    private void SendSpeech(uint serial, ushort graphic, string name, string text, ushort hue, SpeechType type) =>
        Send(new ShardPacket(0xAE)
            .U32(serial).U16(graphic).U8((byte)type).U16(hue).U16(SpeechFont)
            .Ascii("ENU", 4).Ascii(name, ShardPacket.NameLength).UnicodeZ(text));
}

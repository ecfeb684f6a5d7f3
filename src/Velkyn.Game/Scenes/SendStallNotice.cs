namespace Velkyn.Game.Scenes;

/// <summary>Tells the player when the shard reads none of what the client sends, and when it reads again.</summary>
internal sealed class SendStallNotice
{
    public const string Stalled = "The shard has read nothing for 5 seconds: what you do waits to be sent.";
    public const string Resumed = "The shard reads again.";

    // Past a busy shard's pause, and before a player who waits for an answer would give up on it.
    private static readonly TimeSpan NoticeAfter = TimeSpan.FromSeconds(5);

    private const ushort WarningHue = 0x0021;

    private bool _hasTold;

    /// <param name="stalled">How long the shard has read nothing that waits for it; none while it reads.</param>
    /// <param name="isConnected">
    /// Whether the connection still stands. A lost one is not a shard that reads again: the player learns of the loss
    /// from the connection itself, so nothing is said.
    /// </param>
    public void Update(TimeSpan? stalled, bool isConnected)
    {
        if (!isConnected)
        {
            _hasTold = false;
        }
        else if (!_hasTold && stalled >= NoticeAfter)
        {
            _hasTold = true;
            GameActions.Print(Stalled, WarningHue, MessageType.System);
        }
        else if (_hasTold && stalled is null)
        {
            _hasTold = false;
            GameActions.Print(Resumed, type: MessageType.System);
        }
    }
}

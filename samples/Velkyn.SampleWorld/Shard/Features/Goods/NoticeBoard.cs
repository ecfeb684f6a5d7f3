/*
 * Puts a board with two starting notices into the world when the player enters, and serves what
 * the player does with them. Attach creates the board and registers its handlers; Pin makes each
 * notice a child item of the board and files its text in _notices under the item's serial. Later
 * packets name a notice by that serial, which Answer looks up to send the heading or full text, to
 * post a new one or to remove one.
 */
using Velkyn.Network;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard.Features.Goods;

/// <summary>The bulletin board on the square, whose notices the player reads, answers, adds to and takes down.</summary>
public sealed class NoticeBoard : IShardFeature
{
    public const string Name = "bulletin board";

    private const string Date = "Day 12";

    private readonly Dictionary<uint, Notice> _notices = [];

    public void Attach(ShardSession session) => session.EnteredWorld += () =>
    {
        ShardItem board = session.World.Add(new ShardItem(NoticeItems.Board, Name) { X = 123, Y = 127 });
        Pin(session, board, new Notice("Marta", "Lost key", ["I dropped a rusty key near the garden.", "A pie for the finder."]));
        Pin(session, board, new Notice("Orrin", "Scorch marks", ["They were there when I came."]));
        board.Use = () =>
        {
            session.Send(new ShardPacket(0x71).U8(0).U32(board.Serial).Ascii("Village notices", 30));
            session.World.ShowContents(board);
        };
        session.On(0x71, packet => Answer(session, board, packet));
    };

    /// <summary>
    /// The length byte is an argument, so it is read before the text that it measures.
    /// </summary>
    private static string ReadText(Packet packet) => packet.ReadUTF8StringSafe(packet.ReadByte());

    private ShardItem Pin(ShardSession session, ShardItem board, Notice notice)
    {
        ShardItem item = session.World.Add(new ShardItem(NoticeItems.Notice, "notice"), board);
        // The dictionary holds the text and the world holds the item, so both must be added and
        // removed together.
        _notices[item.Serial] = notice;
        return item;
    }

    private void Answer(ShardSession session, ShardItem board, Packet packet)
    {
        (byte command, _, uint serial) = (packet.ReadByte(), packet.ReadUInt(), packet.ReadUInt());
        // An unknown serial gives null, which the { } patterns reject: command 3 for a notice
        // already removed gets no answer.
        switch (command, _notices.GetValueOrDefault(serial))
        {
            case (3, { } notice):
                ShardPacket message = new ShardPacket(0x71).U8(2).U32(board.Serial).U32(serial)
                    .Text8(notice.Poster).Text8(notice.Subject).Text8(Date).U32(0).U8(0).U8(notice.Lines.Length);
                session.Send(notice.Lines.Aggregate(message, (body, line) => body.Text8(line)));
                break;
            case (4, { } notice):
                session.Send(new ShardPacket(0x71).U8(1).U32(board.Serial).U32(serial).U32(0)
                    .Text8(notice.Poster).Text8(notice.Subject).Text8(Date));
                break;
            case (5, _):
                string subject = ReadText(packet);
                // The spread runs the lazy reads at once and in order: a count byte of 2 takes two
                // length-prefixed lines from the packet.
                string[] lines = [.. Enumerable.Range(0, packet.ReadByte()).Select(_ => ReadText(packet))];
                session.World.Show(Pin(session, board, new Notice(session.Player.Name, subject, lines)));
                break;
            // Only the poster's own notice goes, matched by name; otherwise the request falls
            // through without a reply.
            case (6, { } notice) when notice.Poster == session.Player.Name && session.World.Find(serial) is { } item:
                _notices.Remove(serial);
                session.World.Remove(item);
                break;
        }
    }

    private sealed record Notice(string Poster, string Subject, string[] Lines);
}

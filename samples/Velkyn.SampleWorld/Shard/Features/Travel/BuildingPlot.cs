/*
 * Runs the house designer on the player's plot. Begin opens it on the first story, encoded
 * requests then change the draft, Commit makes the draft the built house, and End returns the
 * player to the ground. Three designs are kept apart: the built one, a backup and the draft. The
 * story number doubles as the open or closed state, and ShowDesign uses it to choose which design
 * the client sees.
 */
using Velkyn.Network;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Housing;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Scenery;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard.Features.Travel;

/// <summary>The player's foundation on the village plot. Its sign, or the word "design", opens the house designer.</summary>
public sealed class BuildingPlot : IShardFeature
{
    public const string Name = "foundation";

    private static readonly Place Plot = Places.HousePlot;

    private readonly ShardItem _house = new(Foundation.SmallMulti, Name) { IsMulti = true, X = Plot.X, Y = Plot.Y };
    private readonly List<ShardItem> _doors = [];
    private HouseDesign _built = HouseDesign.Blank;
    private HouseDesign _backup = HouseDesign.Blank;
    private HouseDesign _draft = HouseDesign.Blank;
    /// <summary>
    /// Goes up by one each time a design is sent; the house also reports it whenever it is shown.
    /// </summary>
    private int _revision;

    /// <summary>The story being designed; 0 while the designer is closed.</summary>
    private int _story;

    /// <summary>
    /// Story 1 lies at the foundation's height and each further story one wall higher. The result
    /// means something only while the designer is open, so _story must be set before this is read.
    /// </summary>
    private int FloorZ => Foundation.Height + ((_story - 1) * WallStyle.Height);

    public void Attach(ShardSession session)
    {
        session.EnteredWorld += () => LayFoundation(session);
        session.OnWord("design", _ => Begin(session));
        session.OnExtended(0x1E, _ => ShowDesign(session));
        // While the designer is open, each step puts the player back on the floor of the current
        // story; otherwise the height stays as it is.
        session.Stepped += () => session.Player.Z = _story > 0 ? FloorZ : session.Player.Z;

        // An edit changes only the draft and sends nothing back; request 0x0E sends the draft
        // again when the client wants it.
        void Edit(ushort request, Func<Packet, HouseDesign> change) =>
            session.OnEncoded(request, packet => _draft = change(packet));
        // Removals use the height in the request as it stands, whereas additions go through
        // OnStory, which works it out from the current story.
        Edit(0x05, packet => _draft.Without(ReadPiece(packet, hasHeight: true)));
        Edit(0x14, packet => _draft.Without(ReadPiece(packet, hasHeight: true)));
        Edit(0x06, packet => _draft.With(OnStory(ReadPiece(packet))));
        Edit(0x13, packet => _draft.With(OnStory(ReadPiece(packet, hasHeight: true))));
        Edit(0x0D, packet => _draft.WithStaircase(ReadValue(packet), ReadValue(packet), ReadValue(packet), FloorZ));

        session.OnEncoded(0x02, _ => _backup = _draft);
        // Restores the last backup, which is the blank design if none was stored.
        session.OnEncoded(0x03, _ => Replace(session, _backup));
        session.OnEncoded(0x0E, _ => Replace(session, _draft));
        session.OnEncoded(0x10, _ => Replace(session, HouseDesign.Blank));
        session.OnEncoded(0x1A, _ => Replace(session, _built));
        session.OnEncoded(0x12, packet => GoToStory(session, Math.Clamp(ReadValue(packet), 1, 3)));
        session.OnEncoded(0x04, _ => Commit(session));
        session.OnEncoded(0x0C, _ => End(session));
    }

    /// <summary>
    /// Each value is one byte to pass over and then four bytes of number. Callers rely on C#
    /// evaluating arguments from left to right, so their order must match the packet's.
    /// </summary>
    private static int ReadValue(Packet packet)
    {
        packet.Skip(1);
        return (int)packet.ReadUInt();
    }

    private static MultiPart ReadPiece(Packet packet, bool hasHeight = false) =>
        new(ReadValue(packet), ReadValue(packet), ReadValue(packet), hasHeight ? ReadValue(packet) : 0);

    /// <summary>A built house's doors are items, so that they open.</summary>
    private static ShardItem Hang(ShardSession session, MultiPart piece)
    {
        var door = new ShardItem((ushort)piece.Graphic, "door") { X = Plot.X + piece.X, Y = Plot.Y + piece.Y, Z = piece.Z };
        // An even closed graphic opens to the one after SouthDoor, an odd one to the one after
        // EastDoor. Each use swaps between that and the piece's own graphic.
        int open = (piece.Graphic % 2 == 0 ? ItemGraphics.SouthDoor : ItemGraphics.EastDoor) + 1;
        door.Use = () =>
        {
            door.Graphic = (ushort)(door.Graphic == open ? piece.Graphic : open);
            session.World.Show(door);
        };
        return session.World.Add(door);
    }

    /// <summary>
    /// Pieces in the front row or beyond it stand on the ground whatever the story; others have the
    /// floor's height added to their own.
    /// </summary>
    private MultiPart OnStory(MultiPart piece) => piece with { Z = piece.Y >= HouseDesign.FrontRow ? 0 : piece.Z + FloorZ };

    private void LayFoundation(ShardSession session)
    {
        _house.Parts = _built.Parts;
        _house.Shown = () => session.Send(HousePackets.Revision(_house, _revision));
        session.World.Add(_house);
        session.World.Add(new ShardItem(SceneryGraphics.Signpost, "house sign")
        {
            X = Plot.X - 3,
            Y = Plot.Y + HouseDesign.FrontRow,
            Use = () => Begin(session),
        });
    }

    private void Begin(ShardSession session)
    {
        // The doors hung as items go away first, because the draft shown in the designer draws its
        // doors as parts.
        _doors.ForEach(session.World.Remove);
        _doors.Clear();
        _story = 1;
        session.World.Teleport(Plot.X, Plot.Y, FloorZ);
        session.Send(HousePackets.Designer(_house, opens: true));
        ShowDesign(session);
    }

    private void Commit(ShardSession session)
    {
        // The draft becomes both the built design and the house's parts. The story and the doors
        // are left to End.
        _house.Parts = (_built = _draft).Parts;
        session.Tell("Your house has been built to your design.");
        session.Send(HousePackets.Designer(_house, opens: false));
    }

    private void End(ShardSession session)
    {
        // The check makes a second request to end harmless: without it, another set of doors would
        // be hung over the first.
        if (_story > 0)
        {
            // Closing comes before ShowDesign, so that it sends the built design and not the
            // draft. Changes that were not committed therefore don't show.
            _story = 0;
            _doors.AddRange(_built.Parts.Where(part => BuildingPieces.IsDoor(part.Graphic)).Select(part => Hang(session, part)));
            ShowDesign(session);
            session.World.Teleport(Plot.X, Plot.Y + HouseDesign.FrontRow + 1, 0);
        }
    }

    private void GoToStory(ShardSession session, int story)
    {
        // The story is set first because FloorZ, used for the teleport, depends on it.
        _story = story;
        session.World.Teleport(session.Player.X, session.Player.Y, FloorZ);
        ShowDesign(session);
    }

    private void Replace(ShardSession session, HouseDesign design)
    {
        _draft = design;
        ShowDesign(session);
    }

    /// <summary>
    /// With the designer closed, doors are left out of the design, since End hangs them as separate
    /// items that can be opened.
    /// </summary>
    private void ShowDesign(ShardSession session) => session.Send(HousePackets.Design(
        _house.Serial, ++_revision,
        _story > 0 ? _draft.Parts : _built.Parts.Where(part => !BuildingPieces.IsDoor(part.Graphic))));
}

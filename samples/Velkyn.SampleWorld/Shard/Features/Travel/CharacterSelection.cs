/*
 * Takes the player from login to the world. LogIn loads the account's slots and sends the
 * character list; Select, Delete and Create then work on those slots. Select and Create both end
 * in EnterWorld, which introduces the player to the client and raises the event that the other
 * features wait for. Until LogIn has run there are no slots, so selecting or deleting finds no
 * character.
 */
using Velkyn.Network;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;
using Velkyn.Utility;

namespace Velkyn.SampleWorld.Shard.Features.Travel;

/// <summary>Lists, creates and deletes an account's characters, and takes one of them into the world.</summary>
public sealed class CharacterSelection : IShardFeature
{
    private const int NameLength = ShardPacket.NameLength;
    private const byte NoSuchCharacter = 1;

    private string _account = "";
    private SavedCharacter?[] _slots = [];

    public void Attach(ShardSession session)
    {
        session.On(0x91, packet => LogIn(session, packet));
        session.On(0x5D, packet => Select(session, packet));
        session.On(0x83, packet => Delete(session, packet));
        session.On(0x00, packet => Create(session, packet, skillCount: 3));
        session.On(0xF8, packet => Create(session, packet, skillCount: 4));
    }

    private void EnterWorld(ShardSession session, SavedCharacter character)
    {
        // A session has one player at most, so a repeated request to enter is ignored.
        if (session.World.HasPlayer)
        {
            return;
        }

        session.Shard.Options.CharacterEntering?.Invoke(_account, character.Name);
        ShardMobile player = session.World.AddPerson(character, ShardWorld.StartX, ShardWorld.StartY);
        session.Send(new ShardPacket(0x1B)
            .U32(player.Serial).Zeros(4).U16(player.Graphic).U16(player.X).U16(player.Y).U16(player.Z).U8(player.Direction));
        session.Send(ObjectPackets.PlayerPosition(player));
        session.World.Show(player);
        session.World.ShowStatus(player);
        session.Send(new ShardPacket(0x55));
        session.Tell($"Welcome to {ScriptedShard.Name}, {player.Name}.");
        // Features place their objects in handlers of this event, so the view is refreshed only
        // after it.
        session.RaiseEnteredWorld();
        session.World.RefreshView();
    }

    /// <summary>
    /// Odd bytes are female, and half the byte is the race. Clients before CV_7000 count races from
    /// 0, so 3 gives 1 + 1 = 2; later ones count from 1, so 3 gives 1. The lower bound turns a 0
    /// from a later client into 1.
    /// </summary>
    private static byte RaceOf(byte genderAndRace, ClientVersion version) =>
        (byte)Math.Max(1, (genderAndRace / 2) + (version >= ClientVersion.CV_7000 ? 0 : 1));

    private void LogIn(ShardSession session, Packet packet)
    {
        packet.Skip(4);
        _account = packet.ReadASCII(NameLength);
        _slots = session.Shard.CharactersOf(_account);

        ShardOptions options = session.Shard.Options;
        var features = new ShardPacket(0xB9);
        // The width of the flags depends on the client: four bytes from CV_60142 on, two before
        // it, which drops the upper half.
        session.Send(session.Version >= ClientVersion.CV_60142
            ? features.U32(options.LockedFeatures)
            : features.U16((int)options.LockedFeatures));
        session.Send(StartingCities.Append(CharacterList(0xA9), session.Version).U32(options.CharacterListFlags));
    }

    private void Select(ShardSession session, Packet packet)
    {
        const int SlotOffset = 65;
        packet.Seek(SlotOffset);
        // A number out of range and an empty slot both come back as null and get the same refusal.
        if (_slots.ElementAtOrDefault((int)packet.ReadUInt()) is { } character)
        {
            EnterWorld(session, character);
        }
        else
        {
            session.Send(new ShardPacket(0x53).U8(NoSuchCharacter));
        }
    }

    private void Delete(ShardSession session, Packet packet)
    {
        packet.Skip(NameLength);
        int slot = (int)packet.ReadUInt();
        if (_slots.ElementAtOrDefault(slot) is null)
        {
            session.Send(new ShardPacket(0x85).U8(NoSuchCharacter));
            return;
        }

        // The slot is emptied and not taken out, so the other characters keep their numbers.
        _slots[slot] = null;
        session.Send(CharacterList(0x86));
    }

    private void Create(ShardSession session, Packet packet, int skillCount)
    {
        const int NameOffset = 10, GenderOffset = 70;
        packet.Seek(NameOffset);
        string name = packet.ReadASCII(NameLength);
        packet.Seek(GenderOffset);
        byte genderAndRace = packet.ReadByte();
        (int, int, int) stats = (packet.ReadByte(), packet.ReadByte(), packet.ReadByte());
        // Each skill takes two bytes, so 6 or 8 are passed over. A wrong count would shift every
        // field that follows.
        packet.Skip(2 * skillCount);
        // The initializers read the packet as they run, in the order written, so reordering these
        // properties would mix up the fields.
        var character = new SavedCharacter(name)
        {
            IsFemale = genderAndRace % 2 == 1,
            Race = RaceOf(genderAndRace, session.Version),
            Stats = stats,
            SkinHue = packet.ReadUShort(),
            Hair = (packet.ReadUShort(), packet.ReadUShort()),
            Beard = (packet.ReadUShort(), packet.ReadUShort()),
        };

        // Whatever city was chosen, everyone starts in the one village there is.
        packet.Skip(4);
        int slot = packet.ReadUShort();
        packet.Skip(4);
        // The clothing hues come after the slot in the packet, so they can be filled in only now.
        character = character with { ShirtHue = packet.ReadUShort(), PantsHue = packet.ReadUShort() };
        // A new character replaces whatever the slot held. With a slot past the end it still
        // enters the world but is not kept in the list.
        if (slot < _slots.Length)
        {
            _slots[slot] = character;
        }

        EnterWorld(session, character);
    }

    /// <summary>
    /// Writes the number of slots and then one entry for each, with an empty name for an empty
    /// slot, so that positions in the list match slot numbers.
    /// </summary>
    private ShardPacket CharacterList(byte id) => _slots.Aggregate(
        new ShardPacket(id).U8(_slots.Length),
        (packet, character) => packet.Ascii(character?.Name ?? "", NameLength).Zeros(NameLength));
}

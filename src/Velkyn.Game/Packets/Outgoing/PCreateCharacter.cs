/*
 * Writes a new character's whole description in one pass, so the order of the writes is the
 * packet's layout. The client version changes it in two ways: HasFourSkills picks both the packet
 * ID and the number of skills, which keeps the two in step, and GenderAndRace numbers the race
 * differently by version. Hair, beard and clothes are looked up by layer in the worn list, and a
 * layer that is not found is written as 0.
 */
using Velkyn.Game.Tables;
using Velkyn.Network;
using Velkyn.Utility;

namespace Velkyn.Game.Packets.Outgoing;

/// <summary>Creates a character in a slot and enters the world with it.</summary>
public sealed class PCreateCharacter : PacketWriter
{
    public PCreateCharacter(NewCharacter character, int cityIndex, uint clientAddress, byte slot, byte profession)
        : base(HasFourSkills ? (byte)0xF8 : (byte)0x00)
    {
        WriteUInt(Fields.Pattern);
        WriteUInt(uint.MaxValue);
        WriteByte(0);
        WriteASCII(character.Name, Fields.NameLength);
        WriteUShort(0);
        WriteUInt((uint)Client.Protocol);
        WriteUInt(1);
        WriteUInt(0);
        WriteByte(profession);
        Skip(15);
        WriteByte(GenderAndRace(character));
        WriteByte(character.Strength);
        WriteByte(character.Dexterity);
        WriteByte(character.Intelligence);
        WriteHighestSkills(character.Skills, HasFourSkills ? 4 : 3);
        WriteUShort(character.Hue);
        WriteStyle(Find(character, Layer.Hair));
        WriteStyle(Find(character, Layer.Beard));
        WriteUShort((ushort)cityIndex);
        WriteUShort(0);
        WriteUShort(slot);
        WriteUInt(clientAddress);

        // A gargoyle wears the shirt's colour on a robe, a woman the pants' colour on a skirt.
        WriteUShort((Find(character, Layer.Shirt) ?? Find(character, Layer.Robe))?.Hue ?? 0);
        WriteUShort((Find(character, Layer.Pants) ?? Find(character, Layer.Skirt))?.Hue ?? 0);
    }

    private static bool HasFourSkills => Client.Version >= ClientVersion.CV_70160;

    private static byte GenderAndRace(NewCharacter character)
    {
        // A woman whose race has the value 2 gives 2 * 2 + 1 = 5 from CV_7000 on and 2 * 1 + 1 = 3
        // just before it. Below CV_4011D the race is left out, so the result is 0 or 1.
        int race = Client.Version switch
        {
            < ClientVersion.CV_4011D => 0,
            < ClientVersion.CV_7000 => (int)character.Race - 1,
            _ => (int)character.Race,
        };

        return (byte)((2 * race) + (character.IsFemale ? 1 : 0));
    }

    private static (ushort Graphic, ushort Hue)? Find(NewCharacter character, Layer layer)
    {
        foreach ((Layer worn, ushort graphic, ushort hue) in character.Worn)
        {
            if (worn == layer)
            {
                return (graphic, hue);
            }
        }

        return null;
    }

    private void WriteHighestSkills(IReadOnlyList<Skill> skills, int count)
    {
        // The end is fixed before writing, two bytes for each skill. With three skills and a count
        // of 4, only six of the eight bytes are written, and the Seek below still puts the next
        // field in its place.
        int end = Position + (2 * count);
        foreach (Skill skill in skills.OrderByDescending(skill => skill.ValueFixed).Take(count))
        {
            WriteByte((byte)skill.Index);
            WriteByte((byte)skill.ValueFixed);
        }

        Seek(end);
    }

    private void WriteStyle((ushort Graphic, ushort Hue)? style)
    {
        WriteUShort(style?.Graphic ?? 0);
        WriteUShort(style?.Hue ?? 0);
    }
}

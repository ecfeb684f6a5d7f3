/*
 * Handles packet 0x3A, whose type byte selects between a table of skill names, a list of skills
 * and a single skill. UpdateSkills sends names to ReadNames, opens the skill window for a list
 * that calls for it, and then lets ReadSkill take entries until the list ends. The type also
 * decides how ids are numbered and whether a cap is sent.
 */
using System.Globalization;

namespace Velkyn.Game.Packets.Incoming.Status;

/// <summary>Follows the player's skills, and the names that the shard gives to them.</summary>
public static class SkillsHandler
{
    private const byte SkillNames = 0xFE;
    private const ushort DefaultCap = 1000;
    private const ushort ChangeHue = 88;

    public static void Register(PacketHandlers table) => table.Add(0x3A, UpdateSkills);

    public static void UpdateSkills(Packet p)
    {
        if (!World.InGame || World.Player is not { } player)
        {
            return;
        }

        byte type = p.ReadByte();
        if (type == SkillNames)
        {
            ReadNames(p);
            return;
        }

        bool isSingle = type is 0xDF or 0xFF;
        // The request flag is cleared by the list that answers it, so later lists of types other
        // than 1 and 3 don't open the window again. A single skill leaves the flag standing.
        if (!isSingle && (type is 1 or 3 || World.SkillsRequested))
        {
            World.SkillsRequested = false;
            OpenWindow();
        }

        bool hasMore = true;
        while (hasMore && p.Remaining() > 0)
        {
            // ReadSkill stands left of the && so that it runs for a single skill too, which then
            // ends the loop after one entry.
            hasMore = ReadSkill(p, player, type, announce: isSingle) && !isSingle;
        }
    }

    private static void OpenWindow()
    {
        bool isGrouped = ProfileManager.Current is { StandardSkillsGump: true };
        if (isGrouped ? UIManager.GetGump<StandardSkillsGump>() is null : UIManager.GetGump<SkillGumpAdvanced>() is null)
        {
            Gump window = isGrouped ? new StandardSkillsGump() : new SkillGumpAdvanced();
            window.Location = new Point(100, 100);
            UIManager.Add(window);
        }
    }

    /// <summary>False at the id that ends a list of type 0.</summary>
    private static bool ReadSkill(Packet p, PlayerMobile player, byte type, bool announce)
    {
        ushort id = p.ReadUShort();
        if (type == 0 && id == 0)
        {
            return false;
        }

        (ushort value, ushort unmodified, var skillLock) = (p.ReadUShort(), p.ReadUShort(), (Tables.Lock)p.ReadByte());
        ushort cap = type is 1 or 2 or 3 or 0xDF ? p.ReadUShort() : DefaultCap;
        // Types 0 and 2 count skills from 1, so id 1 is index 0. An index outside the player's
        // list, -1 included, finds no skill; the entry's fields are read by then, so the next
        // entry still lines up.
        int index = type is 0 or 2 ? id - 1 : id;
        if (player.Skills.ElementAtOrDefault(index) is { } skill)
        {
            // The announcement needs the old value, so it comes before the assignment below.
            if (announce && value != skill.ValueFixed)
            {
                Announce(skill, value);
            }

            (skill.ValueFixed, skill.BaseFixed, skill.CapFixed, skill.Lock) = (value, unmodified, cap, skillLock);
            UIManager.GetGump<StandardSkillsGump>()?.Update(index);
            UIManager.GetGump<SkillGumpAdvanced>()?.ForceUpdate();
        }

        return true;
    }

    private static void Announce(Skill skill, ushort value)
    {
        // Values are in tenths: going from 500 to 497 prints "decreased by 0.3" and "now 49.7".
        int change = value - skill.ValueFixed;
        string verb = change < 0 ? "decreased" : "increased";
        GameActions.Print(
            string.Create(
                CultureInfo.InvariantCulture,
                $"Your skill in {skill.Name} has {verb} by {Math.Abs(change) / 10m:F1}.  It is now {value / 10m:F1}."),
            ChangeHue,
            MessageType.System,
            font: 3,
            unicode: false);
    }

    /// <summary>
    /// Replaces the whole skill table, numbering the entries by their place in the packet. Each
    /// entry is a flag, a length byte and a name of that length. The sorted list is rebuilt last,
    /// from the finished table.
    /// </summary>
    private static void ReadNames(Packet p)
    {
        SkillsLoader table = SkillsLoader.Instance;
        int count = p.ReadUShort();
        table.Skills.Clear();
        for (int i = 0; i < count && p.Remaining() > 0; i++)
        {
            bool hasAction = p.ReadBool();
            table.Skills.Add(new SkillEntry(i, p.ReadASCII(p.ReadByte()), hasAction));
        }

        table.SortedSkills.Clear();
        table.SortedSkills.AddRange(table.Skills.OrderBy(skill => skill.Name, StringComparer.InvariantCulture));
    }
}

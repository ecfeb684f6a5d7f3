/*
 * Reads requests the game client sends and updates the assistant's player record before they go
 * on. Handlers take the packet fields in wire order and usually stop early when there is no player
 * record or the target is unknown. Casts of spells the assistant knows run through CastKnownSpell,
 * which blocks the client's own packet; the other handlers here leave the packet unblocked. While
 * ScriptManager.Recording is set, several handlers also write a script command that repeats the
 * request through Record.
 */
using System.Globalization;
using System.Text;
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core.Helpers;
using Velkyn.Assistant.Core.Trackers;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;
using Velkyn.IO.Resources.Characters;
using Velkyn.Network;
using ClientWorld = Velkyn.Game.World;

namespace Velkyn.Assistant.Packets.Handlers;

public static partial class PacketHandlers
{
    private const int CreatedNameOffset = 10;
    private const int NameLength = 30;
    private const byte UseSkillCommand = 0x24;
    private const byte CastFromBookCommand = 0x27;
    private const byte CastSpellCommand = 0x56;
    private const ushort CastSubcommand = 0x1C;
    private const ushort ContextMenuSubcommand = 0x15;
    /// <summary>
    /// An answer that claims more switches than this is left out of the recording altogether,
    /// rather than cut short.
    /// </summary>
    private const uint MostRecordedSwitches = 2000;
    private const int HidingSkill = 47;
    private const ushort CastFormWithBook = 1;
    private const int FriendHue = 63;
    /// <summary>
    /// Keeps the low three bits, the values 0 to 7, so the running flag is gone: 0x83 &amp; 7 gives
    /// 3.
    /// </summary>
    private const byte DirectionMask = 7;

    /// <summary>
    /// Reused from one recorded gump answer to the next to spare allocations. It is shared state,
    /// so two answers must not be recorded at the same time.
    /// </summary>
    private static readonly StringBuilder Switches = new();

    private static void CreateCharacter(Packet p, PacketHandlerEventArgs args)
    {
        // Seek goes to a fixed place in the packet, whereas PlayCharacter skips from the current
        // read position.
        p.Seek(CreatedNameOffset);
        CindervaneObjects.OrigPlayerName = p.ReadASCII(NameLength);
    }

    private static void PlayCharacter(Packet p, PacketHandlerEventArgs args)
    {
        p.Skip(4);
        CindervaneObjects.OrigPlayerName = p.ReadASCII(NameLength);
    }

    private static void MovementRequest(Packet p, PacketHandlerEventArgs args)
    {
        if (CindervaneObjects.Player is not { } player)
        {
            return;
        }

        byte direction = p.ReadByte();
        var way = (Direction)(direction & DirectionMask);
        if (ScriptManager.Recording)
        {
            // A request in a direction the player does not face only turns; replayed as a walk it would also step.
            string command = way != (player.Direction & (Direction)DirectionMask) ? "turn"
                : (direction & (byte)Direction.Running) != 0 ? "run"
                : "walk";
            Record($"{command} '{way}'");
        }

        // Stored only after the comparison above; stored sooner, the old facing would be lost and
        // a turn would be recorded as a walk or run.
        player.Direction = way;
    }

    private static void ClientSingleClick(Packet p, PacketHandlerEventArgs args)
    {
        // Only mobiles get past this point; a click on an item or an unknown serial goes to the
        // server with nothing done here.
        if (CindervaneObjects.FindMobile(p.ReadUInt()) is not { } mobile)
        {
            return;
        }

        Targeting.CheckTextFlags(mobile);
        if (FriendsManager.IsFriend(mobile.Serial))
        {
            mobile.OverheadMessage(FriendHue, "[Friend]");
        }
    }

    private static void ClientTextCommand(Packet p, PacketHandlerEventArgs args)
    {
        byte type = p.ReadByte();
        string text = p.ReadASCII();
        if (CindervaneObjects.Player is not { } player || text.Length == 0)
        {
            return;
        }

        switch (type)
        {
            case UseSkillCommand:
                UseSkill(player, text);
                break;
            // NumberStyles.None accepts digits only, so "12" passes while "-1" or "12 0" fails the
            // guard. No case then matches, and the packet goes out untouched.
            case CastSpellCommand when ushort.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ushort spell):
                CastKnownSpell(p, args, spell, target: 0);
                break;
            case CastFromBookCommand when SpellFromBook(text, out ushort spell, out uint target):
                CastKnownSpell(p, args, spell, target);
                break;
        }
    }

    private static void UseSkill(PlayerData player, string text)
    {
        List<SkillEntry> skills = SkillsLoader.Instance.Skills;
        // The number is the first word, so "21 0" gives 21. A sign is allowed in parsing, but -1
        // is then refused by the range check, which must come before skills is indexed below.
        if (!int.TryParse(FirstWord(text), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int skill)
            || skill < 0 || skill >= skills.Count)
        {
            return;
        }

        player.LastSkill = skill;
        if (ScriptManager.Recording)
        {
            Record($"useskill {ScriptManager.QuoteArgument(skills[skill].Name)}");
        }

        // Steps are counted as hidden only if the player is already out of sight when the skill is
        // used.
        if (skill == HidingSkill && !player.Visible)
        {
            StealthSteps.Hide();
        }

        SkillTimer.Start();
    }

    /// <summary>A cast from a book names the spell and, after a blank, what it is cast on.</summary>
    private static bool SpellFromBook(string text, out ushort spell, out uint target)
    {
        // Dropping empty entries lets several blanks stand between the two words; a text of blanks
        // alone gives no words and the method returns false.
        string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        target = words.Length > 1 ? Utility.ToUInt32(words[1], 0xFFFFFFFF) : 0;
        // With no words the && below never reaches TryParse, so the out parameter needs a value
        // first.
        spell = 0;
        return words.Length > 0 && ushort.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out spell);
    }

    /// <summary>A spell the assistant knows is cast through it: the client's packet goes out after its bookkeeping.</summary>
    private static void CastKnownSpell(Packet p, PacketHandlerEventArgs args, ushort number, uint target)
    {
        // A number without a known spell returns before Block is set, so the client's own packet
        // still goes out.
        if (Spell.Get(number) is not { } spell)
        {
            return;
        }

        // OnCast gets the whole packet as a writer of its own. The block that follows keeps the
        // client's packet from going out as a second cast.
        spell.OnCast(new PacketWriter(p.ToArray(), p.Length));
        args.Block = true;
        if (!ScriptManager.Recording)
        {
            return;
        }

        string name = ScriptManager.QuoteArgument(Spell.GetName(number));
        // The cast to int turns 0xFFFFFFFF into -1, so that value is recorded without a target,
        // just as 0 is.
        if ((int)target >= 1)
        {
            Record($"cast {name} 0x{target:X}");
        }
        else
        {
            Record($"cast {name}");
        }
    }

    private static ReadOnlySpan<char> FirstWord(string text)
    {
        int blank = text.IndexOf(' ', StringComparison.Ordinal);
        return blank < 0 ? text : text.AsSpan(0, blank);
    }

    private static void SetSkillLock(Packet p, PacketHandlerEventArgs args)
    {
        ushort skill = p.ReadUShort();
        // The index comes from the packet, so it is checked against Skill.Count before it reaches
        // the array.
        if (CindervaneObjects.Player is { } player && skill < Skill.Count)
        {
            player.Skills[skill].Lock = (LockType)p.ReadByte();
        }
    }

    private static void MenuResponse(Packet p, PacketHandlerEventArgs args)
    {
        // No script command answers a menu, so an answer is not recorded.
        if (CindervaneObjects.Player is { } player)
        {
            // The same flag that KeepContextMenu sets when a menu arrives.
            player.HasMenu = false;
        }
    }

    private static void ClientGumpResponse(Packet p, PacketHandlerEventArgs args)
    {
        if (CindervaneObjects.Player is not { } player)
        {
            return;
        }

        uint serial = p.ReadUInt();
        uint gumpId = p.ReadUInt();
        int button = (int)p.ReadUInt();
        if (player.OpenedGumps.TryGetValue(gumpId, out List<PlayerData.GumpData>? gumps))
        {
            // AddObservedGump replaces an entry with the same serial, so a type's list holds at
            // most one match and removing the first is enough.
            int answered = gumps.FindIndex(gump => gump.ServerID == serial);
            if (answered >= 0)
            {
                gumps.RemoveAt(answered);
            }
        }

        if (ScriptManager.Recording)
        {
            RecordGumpAnswer(p, gumpId, button);
        }
    }

    private static void RecordGumpAnswer(Packet p, uint gumpId, int button)
    {
        uint count = p.ReadUInt();
        if (count > MostRecordedSwitches)
        {
            return;
        }

        Switches.Clear();
        // EnsureSize is true when fewer than four bytes are left, so the loop ends at the stated
        // count or at the end of the data: a count of 5 with 8 bytes left yields two switches.
        for (uint i = 0; i < count && !p.EnsureSize(4); i++)
        {
            Switches.Append(p.ReadUInt().ToString(CultureInfo.InvariantCulture)).Append(' ');
        }

        // The wait is written before the reply so that a replay does not answer a gump that has
        // yet to arrive.
        Record($"waitforgump 0x{gumpId:X} 15000");
        Record($"replygump 0x{gumpId:X} {button} {Switches}");
        Switches.Clear();
    }

    private static void ExtendedClientCommand(Packet p, PacketHandlerEventArgs args)
    {
        switch (p.ReadUShort())
        {
            case CastSubcommand:
                // With form 1, four more bytes stand before the spell number; with another form
                // the number follows at once.
                if (p.ReadUShort() == CastFormWithBook)
                {
                    p.Skip(4);
                }

                CastKnownSpell(p, args, p.ReadUShort(), target: 0);
                break;
            case ContextMenuSubcommand when ScriptManager.Recording:
                // Arguments are evaluated left to right, which matches the packet: serial first,
                // then entry.
                RecordContextMenu(p.ReadUInt(), p.ReadUShort());
                break;
        }
    }

    private static void RecordContextMenu(uint serial, ushort entry)
    {
        if (CindervaneObjects.FindEntity(serial) is null)
        {
            return;
        }

        // Without a client player the comparison is false and the serial is written. 'self' keeps
        // the recorded line from being tied to one character.
        string target = serial == ClientWorld.Player?.Serial ? "'self'" : Invariant($"0x{serial:X}");
        Record($"contextmenu {target} {entry}");
    }

    /// <summary>The client's prompt answer: sender, prompt id, type, a 3-letter language, then big-endian text.</summary>
    private static void UnicodePromptSend(Packet p, PacketHandlerEventArgs args)
    {
        if (CindervaneObjects.Player is not { } player)
        {
            return;
        }

        // Cleared even when the text is empty, since the prompt is over either way; only a text
        // with content is recorded.
        player.HasPrompt = false;
        player.PromptSenderSerial = p.ReadUInt();
        player.PromptID = p.ReadUInt();
        player.PromptType = p.ReadUInt();
        p.Skip(3);
        string text = p.ReadUnicode();
        player.PromptInputText = text;
        if (text.Length > 0 && ScriptManager.Recording)
        {
            Record($"promptmsg {ScriptManager.QuoteArgument(text)}");
        }
    }

    private static void HueResponse(Packet p, PacketHandlerEventArgs args)
    {
    }

    private static void ClientEncodedPacket(Packet p, PacketHandlerEventArgs args)
    {
    }
}

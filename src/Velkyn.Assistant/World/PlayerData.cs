using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core.Helpers;

namespace Velkyn.Assistant.WorldModel;

/// <summary>The assistant's record of the player: what the shard tells only of one's own character, and the ways the assistant acts as the player.</summary>
public sealed partial class PlayerData : VykMobile
{
    private const int NoWeight = -1;

    private int _maxWeight = NoWeight;

    public PlayerData(uint serial)
        : base(serial)
    {
        Targeting.Instance = new Targeting.InternalSorter(this);
        for (int i = 0; i < Skills.Length; i++)
        {
            Skills[i] = new Skill(i);
        }
    }

    /// <summary>Buff name, lower case, to its icon number, from the buff definitions.</summary>
    public static Dictionary<string, int> BuffNames { get; } = new(StringComparer.Ordinal);

    /// <summary>The range in tiles within which mobiles and ground items stay in the model.</summary>
    public int VisRange { get; set; } = 18;

    public int MultiVisRange => VisRange + 5;

    /// <summary>The shard's maximum weight, or Str × 3.5 + 40 before it sent one.</summary>
    public ushort MaxWeight
    {
        get => _maxWeight != NoWeight ? (ushort)_maxWeight : (ushort)((Str * 3.5) + 40);
        set => _maxWeight = value;
    }

    /// <summary>Whether the shard has sent a maximum weight.</summary>
    public bool HasMaxWeight => _maxWeight != NoWeight;

    public short FireResistance { get; set; }

    public short ColdResistance { get; set; }

    public short PoisonResistance { get; set; }

    public short EnergyResistance { get; set; }

    public short Luck { get; set; }

    public ushort DamageMin { get; set; }

    public ushort DamageMax { get; set; }

    public ushort Str { get; set; }

    public ushort Dex { get; set; }

    public ushort Int { get; set; }

    public LockType StrLock { get; set; }

    public LockType DexLock { get; set; }

    public LockType IntLock { get; set; }

    public uint Gold { get; set; }

    public ushort Weight { get; set; }

    public Skill[] Skills { get; } = new Skill[Skill.Count];

    /// <summary>The armour rating, the physical resistance.</summary>
    public ushort AR { get; set; }

    public ushort StatCap { get; set; }

    public byte Followers { get; set; }

    public byte FollowersMax { get; set; }

    public int Tithe { get; set; }

    public ushort Features { get; set; }

    /// <summary>A skill list has arrived; until then the skills handler keeps the deltas at 0.</summary>
    public bool SkillsSent { get; set; }

    /// <summary>The player's active buffs, which the buff handler keeps.</summary>
    public List<BuffsDebuffs> BuffsDebuffs { get; } = [];

    public HashSet<uint> OpenedCorpses { get; } = [];

    /// <summary>The shard's gumps now open, by gump id.</summary>
    public Dictionary<uint, List<GumpData>> OpenedGumps { get; } = [];

    public uint CurrentMenuS { get; set; }

    public ushort CurrentMenuI { get; set; }

    public bool HasMenu { get; set; }

    public bool HasPrompt { get; set; }

    public uint PromptSenderSerial { get; set; }

    public uint PromptID { get; set; }

    public uint PromptType { get; set; }

    public string? PromptInputText { get; set; }

    public int LastSkill { get; set; } = -1;

    public uint LastObject { get; set; }

    public int LastSpell { get; set; } = -1;

    /// <summary>A server gump the player has open: its type id, its serial and its texts.</summary>
    public sealed class GumpData(uint gumpId, uint serverId, List<string>? gumpStrings = null)
    {
        public uint GumpID { get; } = gumpId;

        public uint ServerID { get; } = serverId;

        public List<string>? GumpStrings { get; } = gumpStrings;

        /// <summary>What the texts take in memory, near enough: each text's characters, its object header and its slot.</summary>
        public long Size { get; } = gumpStrings?.Sum(text => TextOverhead + ((long)text.Length * sizeof(char))) ?? 0;

        /// <summary>When the gump came, in the order of the gumps kept; the oldest is forgotten first.</summary>
        public long Arrival { get; set; }

        private const int TextOverhead = 32;
    }
}

using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Files;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Tables;
using Velkyn.Game.Tables.Spells;
using Velkyn.Network;
using Velkyn.Utility;
using Layer = Velkyn.Assistant.WorldModel.Layer;

namespace Velkyn.Assistant.Automation;

/// <summary>One spell as the assistant knows it from its spell definitions, and the table of all of them.</summary>
public sealed class Spell
{
    private static readonly ushort[] KeptInHand = [0x0E3B, 0x0EFA, 0x22C5];

    public Spell(TargetType flag, int number, int circle, string power, IEnumerable<Reagents> reagents)
    {
        Flag = flag;
        Number = number;
        Circle = circle;
        WordsOfPower = power;
        Reagents = [.. reagents.Select(reagent => StringHelper.AddSpaceBeforeCapital(reagent.ToString()))];
    }

    /// <summary>Spells by their global number.</summary>
    public static Dictionary<int, Spell> SpellsByID { get; } = [];

    /// <summary>Spells by lower-case name, without blanks first, then as written; a key keeps its first place.</summary>
    public static OrderedDictionary<string, Spell> SpellsByName { get; } = new(StringComparer.Ordinal);

    /// <summary>When a spell was last cast; the targeting takes a cursor soon after it as the spell's.</summary>
    public static DateTime LastCastTime { get; private set; } = DateTime.MinValue;

    public TargetType Flag { get; }

    public int Circle { get; }

    public int Number { get; }

    public string WordsOfPower { get; }

    public string[] Reagents { get; }

    public static Spell? Get(int num) => SpellsByID.GetValueOrDefault(num);

    public static Spell? GetByName(string name) => SpellsByName.GetValueOrDefault(name.ToLower(XmlFileParser.Culture));

    /// <summary>The first name key of the spell with that number; the table's first key when there is none.</summary>
    public static string GetName(int num)
    {
        foreach ((string key, Spell spell) in SpellsByName)
        {
            if (spell.Number == num)
            {
                return key;
            }
        }

        return SpellsByName.Count > 0 ? SpellsByName.GetAt(0).Key : string.Empty;
    }

    /// <summary>Empties both tables before the spell definitions are read again.</summary>
    public static void Clear()
    {
        SpellsByID.Clear();
        SpellsByName.Clear();
    }

    /// <summary>Enters a spell under its name keys and its number; a later spell of the same name wins.</summary>
    public static void Add(string name, Spell spell)
    {
        string lower = name.ToLower(XmlFileParser.Culture);
        SpellsByName[lower.Replace(" ", string.Empty, StringComparison.Ordinal)] = spell;
        SpellsByName[lower] = spell;
        SpellsByID[spell.Number] = spell;
    }

    /// <summary>Casts the spell, then sends the cast request the caller built.</summary>
    public void OnCast(PacketWriter p)
    {
        Cast();
        Engine.Instance.SendForPlayer(p);
    }

    /// <summary>Puts the hands' weapons away when the options ask, and remembers the spell and the time.</summary>
    public void Cast()
    {
        AssistantSettings settings = CindervaneObjects.Settings;
        if (settings.HandsBeforeCasting && Engine.Instance.AllowBit(FeatureBit.UnequipBeforeCast) && CindervaneObjects.Player is { Backpack: { } backpack } caster)
        {
            foreach (Layer hand in (ReadOnlySpan<Layer>)[Layer.RightHand, Layer.LeftHand])
            {
                if (caster.GetItemOnLayer(hand) is { } held && Array.IndexOf(KeptInHand, held.ItemID) < 0)
                {
                    DragDropManager.Drag(held, held.Amount);
                    DragDropManager.Drop(held, backpack);
                }
            }
        }

        if (CindervaneObjects.Player is { } player)
        {
            player.LastSpell = Number;
            LastCastTime = AssistantClock.Current.UtcNow;
            Targeting.SpellTargetID = 0;
        }
    }

    public override string ToString() => $"{SpellDefinition.FullIndexGetSpell(Number).Name} (#{Number})";

    /// <summary>A new install forgets when the last one cast.</summary>
    internal static void ForgetLastCast() => LastCastTime = DateTime.MinValue;
}

/*
 * Turns a SavedCharacter into a mobile of the world. AddPerson creates it with the body that
 * BodyOf picks, fills in its stats and vitals, and then adds the pieces that Outfit yields as
 * things it wears.
 */
namespace Velkyn.SampleWorld.Shard.Model;

/// <summary>Makes dressed people with a backpack: the player, and villagers for whoever needs one.</summary>
public static class People
{
    private const byte Elf = 2;
    private const byte Gargoyle = 3;
    private const ushort HumanBody = 400;
    private const ushort ElfBody = 605;
    private const ushort GargoyleBody = 666;
    private const ushort Shoes = 5904;
    private const ushort Shirt = 5400;
    private const ushort Pants = 5423;
    private const ushort Skirt = 5425;
    private const ushort GargoyleRobe = 16385;
    private const ushort Backpack = 0x0E75;
    private const ushort BackpackGump = 0x003C;

    /// <summary>Adds a person to the world without showing it yet.</summary>
    public static ShardMobile AddPerson(this ShardWorld world, SavedCharacter character, int x, int y)
    {
        (int strength, int dexterity, int intelligence) = character.Stats;
        // The person joins the world before the outfit, as each item is added with it as the
        // parent. Vitals start full: the default stats 60, 45 and 50 give 60 hits, 45 stamina and
        // 50 mana.
        ShardMobile person = world.Add(new ShardMobile(BodyOf(character), character.Name)
        {
            X = x,
            Y = y,
            Direction = 3,
            Hue = character.SkinHue,
            Flags = character.IsFemale ? ShardMobile.FemaleFlag : default,
            Race = character.Race,
            Sheet = new() { Strength = strength, Dexterity = dexterity, Intelligence = intelligence },
            Hits = strength,
            HitsMax = strength,
            Stamina = dexterity,
            StaminaMax = dexterity,
            Mana = intelligence,
            ManaMax = intelligence,
        });

        // Graphic 0 means no hair or beard, as with the default character's beard, and must not
        // become an item.
        foreach (ShardItem item in Outfit(character).Where(item => item.Graphic != 0))
        {
            world.Add(item, person);
        }

        return person;
    }

    private static ushort BodyOf(SavedCharacter character)
    {
        // Race 1 and unknown values both get the human body.
        ushort man = character.Race switch
        {
            Elf => ElfBody,
            Gargoyle => GargoyleBody,
            _ => HumanBody,
        };

        // The female body is the next number: human 400 becomes 401, elf 605 becomes 606. The sum
        // is an int, hence the cast.
        return character.IsFemale ? (ushort)(man + 1) : man;
    }

    private static IEnumerable<ShardItem> Outfit(SavedCharacter character)
    {
        // Comes before the race is looked at, as Possessions.Backpack counts on the player wearing
        // one.
        yield return new(Backpack, "backpack") { Layer = ItemLayer.Backpack, ContainerGump = BackpackGump };
        yield return new(character.Hair.Graphic, "hair") { Layer = ItemLayer.Hair, Hue = character.Hair.Hue };
        yield return new(character.Beard.Graphic, "beard") { Layer = ItemLayer.Beard, Hue = character.Beard.Hue };
        // A gargoyle wears just the robe, dyed with ShirtHue; PantsHue has no effect.
        if (character.Race == Gargoyle)
        {
            yield return new(GargoyleRobe, "robe") { Layer = ItemLayer.Robe, Hue = character.ShirtHue };
            yield break;
        }

        yield return new(Shoes, "shoes") { Layer = ItemLayer.Shoes, Hue = Dyes.Brown };
        yield return new(Shirt, "shirt") { Layer = ItemLayer.Shirt, Hue = character.ShirtHue };
        yield return character.IsFemale
            ? new(Skirt, "skirt") { Layer = ItemLayer.Skirt, Hue = character.PantsHue }
            : new(Pants, "pants") { Layer = ItemLayer.Pants, Hue = character.PantsHue };
    }
}

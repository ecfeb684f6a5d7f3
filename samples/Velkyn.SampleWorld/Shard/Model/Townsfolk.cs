using Velkyn.SampleWorld.Figures;

namespace Velkyn.SampleWorld.Shard.Model;

/// <summary>The looks of villagers, for <see cref="People.AddPerson"/>.</summary>
public static class Townsfolk
{
    public static SavedCharacter Man(string name, ushort beard, ushort shirt, ushort pants) =>
        new(name) { Hair = (Gear.ShortHair, Dyes.Hair), Beard = (beard, Dyes.Hair), ShirtHue = shirt, PantsHue = pants };

    public static SavedCharacter Woman(string name, ushort hair, ushort shirt, ushort skirt) =>
        new(name) { IsFemale = true, Hair = (hair, Dyes.Hair), Beard = default, ShirtHue = shirt, PantsHue = skirt };

    /// <summary>Puts a piece of <see cref="Gear"/> on a person who has not been shown yet.</summary>
    public static ShardMobile Wearing(this ShardMobile person, ShardWorld world, ushort graphic, string name, ushort hue = 0)
    {
        world.Add(new ShardItem(graphic, name) { Layer = (ItemLayer)Gear.LayerOf(graphic), Hue = hue }, person);
        return person;
    }
}

using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Filters;

/// <summary>Blocks a group of sounds.</summary>
public sealed class SoundFilter : Filter
{
    private static readonly byte[] Ids = [0x54];

    // The sounds blocked now: all those of the groups that are on, so a sound two groups share stays blocked while either is.
    private static readonly HashSet<ushort> _Sounds = [];

    private readonly ushort[] m_Sounds;

    public SoundFilter(string name, ushort[] blockSounds)
        : base(name) => m_Sounds = blockSounds;

    public static byte[] Instance => Ids;

    public override byte[] PacketIDs => Ids;

    public static void Configure()
    {
        _Sounds.Clear();
        Register(new SoundFilter("Bard's Music", GetMultiRange([746, 749, 970, 994, 1023, 1047, 1175, 1199, 1491, 1497, 1498, 1504, 1517, 1541])));
        Register(new SoundFilter("Dog Sounds", GetRange(133, 137)));
        Register(new SoundFilter("Cat Sounds", GetRange(105, 109)));
        Register(new SoundFilter("Horse Sounds", GetRange(168, 172)));
        Register(new SoundFilter("Sheep Sounds", GetRange(214, 218)));
        Register(new SoundFilter("Spirit Speak Sound", [586]));
        Register(new SoundFilter("Fizzle Sound", [92]));
        Register(new SoundFilter("Backpack Sounds", [72]));
        Register(new SoundFilter("Deer Sounds", [130, 131, 132, 133, 702, 703, 704, 1227, 1228]));
        Register(new SoundFilter("Cyclop Titan Sounds", GetRange(605, 614)));
        Register(new SoundFilter("Bull Sounds", GetRange(101, 105)));
        Register(new SoundFilter("Dragon Sounds", GetMultiRange([712, 726, 363, 367, 351, 353])));
        Register(new SoundFilter("Chicken Sounds", GetRange(111, 115)));
        Register(new SoundFilter("Emote Sounds", GetMultiRange([778, 824, 1049, 1098])));
    }

    /// <summary>The ids from min to max, both included; none when max is below min.</summary>
    public static ushort[] GetRange(ushort min, ushort max) =>
        max < min ? [] : [.. Enumerable.Range(min, max - min + 1).Select(id => (ushort)id)];

    /// <summary>The ids of each (from, to) pair in turn; none for an odd count.</summary>
    public static ushort[] GetMultiRange(ushort[] multirange) =>
        multirange.Length % 2 != 0
            ? []
            : [.. multirange.Chunk(2).SelectMany(pair => GetRange(pair[0], pair[1]))];

    public override void OnCheckChanged(bool enabled)
    {
        base.OnCheckChanged(enabled);
        _Sounds.Clear();
        foreach (Filter filter in List)
        {
            if (filter is SoundFilter { Enabled: true } sounds)
            {
                _Sounds.UnionWith(sounds.m_Sounds);
            }
        }
    }

    /// <summary>Reads the sound id behind the mode byte.</summary>
    public override void OnFilter(Packet p, PacketHandlerEventArgs args)
    {
        p.Skip(1);
        if (_Sounds.Contains(p.ReadUShort()))
        {
            args.Block = true;
        }
    }
}

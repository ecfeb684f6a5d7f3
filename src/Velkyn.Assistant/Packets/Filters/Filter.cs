using Velkyn.Assistant.Core.Settings;
using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Filters;

/// <summary>A switchable blocker of packets from the shard, shown as a check box and stored in the profile.</summary>
public abstract class Filter
{
    protected Filter(string name)
    {
        Name = name;
        XmlName = FilterSwitch.XmlNameOf(name);
        m_Callback = OnFilter;
    }

    /// <summary>Every filter, in the order of their check boxes.</summary>
    public static List<Filter> List { get; } = [];

    public bool Enabled { get; set; }

    public string Name { get; }

    /// <summary>The key under which the profile stores the filter's state.</summary>
    public string XmlName { get; }

    public PacketViewerCallback m_Callback { get; }

    /// <summary>The packet ids from the shard that the filter watches.</summary>
    public abstract byte[] PacketIDs { get; }

    /// <summary>Makes every filter anew, all switched off.</summary>
    public static void Initialize()
    {
        List.Clear();
        SoundFilter.Configure();
        DeathFilter.Configure();
        StaffItemFilter.Configure();
        SnoopMessageFilter.Configure();
        TradeFilter.Configure();
    }

    public static void Register(Filter filter) => List.Add(filter);

    /// <summary>Switches the registered filter that has the switch's profile entry name as the switch is.</summary>
    public static void Follow(FilterSwitch filterSwitch) =>
        List.Find(filter => filter.XmlName == filterSwitch.XmlName)?.OnCheckChanged(filterSwitch.Enabled);

    public override string ToString() => Name;

    /// <summary>Switches the filter, registering or removing its viewer for each watched id.</summary>
    public virtual void OnCheckChanged(bool enabled)
    {
        if (Enabled == enabled)
        {
            return;
        }

        Enabled = enabled;
        foreach (byte id in PacketIDs)
        {
            if (enabled)
            {
                PacketHandler.RegisterServerToClientViewer(id, m_Callback);
            }
            else
            {
                PacketHandler.RemoveServerToClientViewer(id, m_Callback);
            }
        }
    }

    /// <summary>Decides one packet: sets <see cref="PacketHandlerEventArgs.Block"/> when it matches.</summary>
    public abstract void OnFilter(Packet p, PacketHandlerEventArgs args);
}

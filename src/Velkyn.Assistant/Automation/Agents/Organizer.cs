using Velkyn.Assistant.Files.Profiles;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Automation.Agents;

/// <summary>One organizer group: moves the listed kinds of item from its source container to its target, one drag at a time.</summary>
public sealed partial class Organizer
{
    /// <summary>What <see cref="CreateNewFree"/> gives when every slot is taken.</summary>
    public const ushort NoFreeSlot = 0xFFFE;

    private static OrganizerTimer? _Timer;

    public Organizer(string name) => Name = name;

    /// <summary>The groups by slot; a removed group leaves its slot empty.</summary>
    public static List<Organizer?> Organizers { get; } = [];

    /// <summary>Whether a group is running.</summary>
    public static bool IsTimerActive => _Timer is { Running: true };

    public string Name { get; set; }

    /// <summary>The serial of the container items are taken from; 0 when not set.</summary>
    public uint SourceCont { get; set; }

    /// <summary>The serial of the container items go to; 0 when not set.</summary>
    public uint TargetCont { get; set; }

    /// <summary>Drop so that the shard stacks items with their like, rather than at a random spot.</summary>
    public bool Stack { get; set; }

    /// <summary>Move only what the target lacks of each entry's amount.</summary>
    public bool Complete { get; set; }

    /// <summary>Start over from the first entry after a pass that moved something.</summary>
    public bool Loop { get; set; }

    public List<ItemDisplay> Items { get; } = [];

    /// <summary>Puts a new group into the first empty slot, or a new slot, and gives the slot; <see cref="NoFreeSlot"/> when none is left and the player hears so.</summary>
    public static ushort CreateNewFree()
    {
        int slot = Organizers.IndexOf(null);
        if (slot < 0)
        {
            if (ProfileBounds.IsFull(Organizers.Count, ProfileBounds.MostLists, "Organizer"))
            {
                return NoFreeSlot;
            }

            slot = Organizers.Count;
            Organizers.Add(null);
        }

        Organizers[slot] = new Organizer($"Organizer-{slot + 1}");
        return (ushort)slot;
    }

    /// <summary>Runs the group when both its containers are known, else asks for them first and runs it then.</summary>
    public void Organize()
    {
        if (IsItemSerial(SourceCont) && IsItemSerial(TargetCont)
            && CindervaneObjects.FindItem(SourceCont) is not null && CindervaneObjects.FindItem(TargetCont) is not null)
        {
            BeginOrganize();
            return;
        }

        _organizeAfter = true;
        ContainerSelection();
    }

    /// <summary>Stops the running group, if any.</summary>
    public static void Stop()
    {
        _Timer?.Stop();
        CindervaneObjects.OpenGump?.OrganizerStatus(false);
    }

    /// <summary>Stops everything, ends a container selection and removes every group.</summary>
    public static void ClearAll()
    {
        Stop();
        _Timer = null;
        ResetSelection();
        Organizers.Clear();
    }

    public override string ToString() => Name;

    /// <summary>Stops whatever group runs and starts this one.</summary>
    private void BeginOrganize()
    {
        Stop();
        _Timer = new OrganizerTimer(this);
        _Timer.Start();
    }

    private static bool IsItemSerial(uint serial) => serial is >= 0x40000000 and <= 0x7FFFFFFF;
}

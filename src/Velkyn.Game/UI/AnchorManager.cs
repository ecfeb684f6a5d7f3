/*
 * Docks windows to each other in two steps: a search for a host near the dragged window, then a
 * drop that puts both into one AnchorGroup. The preview and the drop share CanDock, so they agree
 * on the side and on whether docking is allowed. The dictionary says which group a window belongs
 * to, while the group's grid says where it sits; docking and detaching must change both.
 */
using System.Diagnostics.CodeAnalysis;
using System.Xml;

namespace Velkyn.Game.UI;

/// <summary>Keeps the groups of docked windows, and finds where a dragged window would dock.</summary>
public sealed partial class AnchorManager
{
    /// <summary>
    /// The search starts from this distance and accepts only smaller ones, so a host this far away
    /// or farther is not found.
    /// </summary>
    private const int FarthestCandidate = 99999;

    /// <summary>
    /// Members of a group are separate keys with the same group object as their value.
    /// </summary>
    private readonly Dictionary<AnchorableGump, AnchorGroup> _groups = [];

    /// <summary>The window's group; null when it is not docked.</summary>
    public AnchorGroup? this[AnchorableGump window]
    {
        get => _groups.GetValueOrDefault(window);
        set
        {
            if (value == null)
            {
                _groups.Remove(window);
            }
            else
            {
                _groups[window] = value;
            }
        }
    }

    /// <summary>The nearest window of the same kind that the dragged one overlaps or touches.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "Docking is reached through one instance.")]
    public AnchorableGump? GetAnchorableControlUnder(AnchorableGump? dragged)
    {
        if (dragged is not { IsDisposed: false })
        {
            return null;
        }

        AnchorableGump? nearest = null;
        int least = FarthestCandidate;
        foreach (Control window in UIManager.Gumps)
        {
            if (window is AnchorableGump { IsDisposed: false } host && host != dragged && host.AnchorType == dragged.AnchorType
                && Touches(host.Bounds, dragged.Bounds))
            {
                // Distance is the sum of both axes between the top-left corners; on a tie the
                // earlier window in UIManager.Gumps stays.
                int distance = Math.Abs(host.X - dragged.X) + Math.Abs(host.Y - dragged.Y);
                if (distance < least)
                {
                    (nearest, least) = (host, distance);
                }
            }
        }

        return nearest;
    }

    /// <summary>Where the dragged window would snap to; its own location when it cannot dock there.</summary>
    public Point GetCandidateDropLocation(AnchorableGump dragged, AnchorableGump host)
    {
        if (!CanDock(dragged, host, out Point offset))
        {
            return dragged.Location;
        }

        // The offset counts cells of the window whose multiplier it holds: the dragged one's to
        // the left or above, otherwise the host's. A host at X 300 with multiplier 2 and
        // GroupMatrixWidth 50 gives 300 + 2 * 50 = 400.
        AnchorableGump sizing = offset.X < 0 || offset.Y < 0 ? dragged : host;
        return host.Location + (offset * new Point(sizing.GroupMatrixWidth, sizing.GroupMatrixHeight));
    }

    public void DropControl(AnchorableGump dragged, AnchorableGump host)
    {
        if (CanDock(dragged, host, out Point offset))
        {
            // A host that was not docked gets a new group, in which it takes the cells from (0,
            // 0).
            AnchorGroup group = this[host] ??= new AnchorGroup(host);
            group.AnchorControlAt(dragged, host, offset);
            this[dragged] = group;
        }
    }

    /// <summary>Takes the window out of its group; a pair dissolves.</summary>
    public void DetachControl(AnchorableGump window)
    {
        if (this[window] is not { } group)
        {
            return;
        }

        // The list is a copy, so the loop can remove dictionary entries. With two members both
        // leave, so that no group of one remains.
        List<AnchorableGump> members = MembersOf(group);
        foreach (AnchorableGump leaving in members.Count == 2 ? members : [window])
        {
            group.DetachControl(leaving);
            this[leaving] = null;
        }
    }

    public void DisposeAllControls(AnchorableGump window)
    {
        if (this[window] is { } group)
        {
            foreach (AnchorableGump member in MembersOf(group))
            {
                // The entry goes before Dispose, so a lookup during disposal finds no group.
                this[member] = null;
                member.Dispose();
            }
        }
    }

    public void Save(XmlWriter writer)
    {
        foreach (AnchorGroup group in _groups.Values.Distinct())
        {
            group.Save(writer);
        }
    }

    /// <summary>
    /// The comparisons include equality, so windows that merely share an edge count as touching.
    /// </summary>
    private static bool Touches(Rectangle a, Rectangle b) =>
        a.Bottom >= b.Top && b.Bottom >= a.Top && a.Right >= b.Left && b.Right >= a.Left;

    /// <summary>From the host's first cell to the dragged window's, on the side that the window leans to.</summary>
    private static Point DockingOffset(AnchorableGump dragged, AnchorableGump host)
    {
        // Distances are percentages of the host's size, so its shape does not favour a side. For a
        // 200 by 50 host, 60 across is 30 and 40 down is 80, which docks below. A zero size counts
        // as 0 to avoid dividing by it.
        int across = host.Width == 0 ? 0 : Math.Abs(dragged.X - host.X) * 100 / host.Width;
        int down = host.Height == 0 ? 0 : Math.Abs(dragged.Y - host.Y) * 100 / host.Height;
        return down < across
            ? new Point(host.X < dragged.X ? host.WidthMultiplier : -dragged.WidthMultiplier, 0)
            : new Point(0, host.Y < dragged.Y ? host.HeightMultiplier : -dragged.HeightMultiplier);
    }

    private bool CanDock(AnchorableGump dragged, AnchorableGump host, out Point offset)
    {
        offset = DockingOffset(dragged, host);
        // A host without a group gives null here, which counts as free.
        return dragged.AnchorType == host.AnchorType && this[dragged] == null
            && this[host]?.IsEmptyDirection(dragged, host, offset) != false;
    }

    private List<AnchorableGump> MembersOf(AnchorGroup group) =>
        [.. _groups.Where(entry => entry.Value == group).Select(entry => entry.Key)];
}

using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps;
using Velkyn.Platform;

namespace Velkyn.Game.Tests.UI;

/// <summary>A plain rectangle that notes the presses and releases it gets.</summary>
internal sealed class Probe : Control
{
    public Probe(int x, int y, int width = 50, int height = 50)
    {
        Bounds = new Rectangle(x, y, width, height);
        MouseDown += (_, e) => Seen.Add($"down {e.X},{e.Y}");
        MouseUp += (_, e) => Seen.Add($"up {e.X},{e.Y}");
    }

    public List<string> Seen { get; } = [];

    /// <summary>A movable window of 100 by 100 that holds the controls.</summary>
    public static Gump Window(int x, int y, params Control[] children)
    {
        var window = new Gump(0, 0)
        {
            Bounds = new Rectangle(x, y, 100, 100),
            WantUpdateSize = false,
            AcceptMouseInput = true,
            CanMove = true,
        };
        Array.ForEach(children, child => window.Add(child, child.Page));
        return window;
    }
}

using System.Numerics;
using Velkyn.Engine.Drawing;
using Velkyn.Engine.Input;

namespace Velkyn.Engine.Widgets;

/// <summary>A node of the shell's user interface. By itself it draws nothing and lays its children over each other.</summary>
public class Widget
{
    private readonly List<Widget> _children = [];

    public Widget? Parent { get; private set; }

    public IReadOnlyList<Widget> Children => _children;

    /// <summary>Where the last layout put the widget, in layout units from the window's top left.</summary>
    public Box Bounds { get; private set; }

    public bool Visible { get; set; } = true;

    /// <summary>Whether the widget answers input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the widget and all above it are visible, up to a layer.</summary>
    public bool IsShown => Visible && (Parent?.IsShown ?? Layer is not null);

    /// <summary>The width in a row; without one, the widget shares what is left with the others that have none.</summary>
    public float? Width { get; set; }

    /// <summary>Finds the widget's place within a parent that overlays its children; without one it fills the parent.</summary>
    public Func<Box, Box>? Placement { get; set; }

    public bool IsFocused => Layer?.Focused == this;

    protected bool IsHovered => Layer?.Hovered == this;

    /// <summary>The focus is marked only for those who move it with the keyboard.</summary>
    protected bool ShowsFocus => IsFocused && Layer!.IsUsingKeyboard;

    protected internal virtual bool TakesPointer => false;

    protected internal virtual bool TakesFocus => false;

    internal WidgetLayer? Layer
    {
        get => field ?? Parent?.Layer;
        init;
    }

    public T Add<T>(T child)
        where T : Widget
    {
        child.Parent?._children.Remove(child);
        child.Parent = this;
        _children.Add(child);
        return child;
    }

    public void RemoveChildren()
    {
        _children.ForEach(static child => child.Parent = null);
        _children.Clear();
    }

    public void Focus() => Layer?.Focused = this;

    /// <summary>The visible widgets from this one down, in the order in which they are drawn.</summary>
    public IEnumerable<Widget> VisibleTree() => Visible ? _children.SelectMany(child => child.VisibleTree()).Prepend(this) : [];

    /// <summary>The height that the widget wants at a given width.</summary>
    public virtual float Measure(float width) => 0;

    public void Arrange(Box bounds)
    {
        Bounds = bounds;
        ArrangeChildren();
    }

    protected internal virtual void Draw(Painter painter)
    {
        foreach (Widget child in _children)
        {
            if (child.Visible)
            {
                child.Draw(painter);
            }
        }
    }

    /// <summary>The topmost widget at a point that takes the pointer.</summary>
    protected internal virtual Widget? HitTest(Vector2 point)
    {
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            if (_children[i].Visible && _children[i].HitTest(point) is { } hit)
            {
                return hit;
            }
        }

        return TakesPointer && Bounds.Contains(point) ? this : null;
    }

    protected internal virtual void OnPointerDown(PointerEvent press)
    {
    }

    /// <summary>Called for a pointer that went down on this widget, wherever it is now.</summary>
    protected internal virtual void OnDrag(PointerEvent drag)
    {
    }

    protected internal virtual void OnPointerUp(PointerEvent release)
    {
    }

    /// <summary>Offered to the widget under the mouse and then to its parents, until one returns true.</summary>
    protected internal virtual bool OnWheel(int notches) => false;

    /// <summary>Offered to the focused widget and then to its parents, until one returns true.</summary>
    protected internal virtual bool OnKey(InputEvent key) => false;

    protected internal virtual void OnText(string text)
    {
    }

    /// <summary>Called when the Tab key has brought the focus here.</summary>
    protected internal virtual void OnTabbedTo() => Reveal(Bounds);

    /// <summary>Asks the scrolling lists above to bring an area into view.</summary>
    protected virtual void Reveal(Box area) => Parent?.Reveal(area);

    protected virtual void ArrangeChildren()
    {
        foreach (Widget child in _children)
        {
            if (child.Visible)
            {
                child.Arrange(child.Placement?.Invoke(Bounds) ?? Bounds);
            }
        }
    }
}

using System.Xml;

namespace Velkyn.Game.UI.Gumps.QuickButtons;

/// <summary>A quick button that shows a name and runs the thing of that name.</summary>
public abstract class NamedButtonGump(ushort restingHue) : QuickButtonGump(cellsAcross: 2)
{
    private const ushort PointedHue = 53;

    private static readonly Color RestingFace = new(30, 30, 30);

    private Label? _label;
    private Color _face = RestingFace;

    /// <summary>The name of what the button runs; null while it holds nothing.</summary>
    protected abstract string? TargetName { get; }

    protected abstract uint SavedSerial { get; }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (!IsVisible)
        {
            return false;
        }

        batcher.Fill(_face, x, y, Width, Height, HueVector.Plain(0.1f));
        batcher.Outline(Color.Gray, x, y, Width, Height);
        return base.Draw(batcher, x, y);
    }

    public override void Save(XmlWriter writer)
    {
        if (TargetName is { } name)
        {
            LocalSerial = SavedSerial;
            base.Save(writer);
            writer.WriteAttribute("name", name);
        }
    }

    /// <summary>A button whose target is gone gives itself up.</summary>
    public override void Restore(XmlElement xml)
    {
        base.Restore(xml);
        TakeTarget(xml.GetAttribute("name"));
        if (TargetName is null)
        {
            Dispose();
        }
        else
        {
            BuildGump();
        }
    }

    /// <summary>The FNV-1a hash, which unlike the runtime's is the same at every start.</summary>
    protected static uint HashOf(string name) =>
        name.Aggregate(2166136261, (hash, letter) => unchecked((hash ^ letter) * 16777619));

    protected abstract void TakeTarget(string name);

    protected abstract void Run();

    protected sealed override bool Act()
    {
        // A click with Alt is meant for the lock, or moves the button.
        if (ActsOnOneClick && Keyboard.Alt)
        {
            return false;
        }

        Run();
        return true;
    }

    protected void BuildGump()
    {
        WantUpdateSize = false;
        _label = new Label(
            TargetName, isunicode: true, restingHue, Width, style: FontStyle.BlackBorder, align: TEXT_ALIGN_TYPE.TS_CENTER)
        {
            Width = Width - 10,
        };
        AddAt(_label, 0, (Height / 2) - (_label.Height / 2));
    }

    protected override void OnMouseEnter(int x, int y)
    {
        Paint(PointedHue, Color.DimGray);
        base.OnMouseEnter(x, y);
    }

    protected override void OnMouseExit(int x, int y)
    {
        Paint(restingHue, RestingFace);
        base.OnMouseExit(x, y);
    }

    private void Paint(ushort labelHue, Color face)
    {
        _label?.Hue = labelHue;
        _face = face;
    }
}

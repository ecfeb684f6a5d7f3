/*
 * Gives derived buttons their look, their mouse handling and their saving, while they supply the
 * target through TargetName, TakeTarget, SavedSerial and Run. Restore hands the saved name to
 * TakeTarget and builds the label only if a target was found. The profile's one-click setting
 * decides whether OnMouseUp or OnMouseDoubleClick calls Run, so the two never both act under the
 * same setting. The pointer's coming and going only changes the label's hue and the face colour.
 */
using System.Xml;

namespace Velkyn.Game.UI.Gumps.Shortcuts;

/// <summary>A small dockable window that shows a name and runs the thing of that name when it is clicked.</summary>
public abstract class NamedButtonGump : AnchorableGump
{
    private const int CellSize = 44;
    private const int LongestClickTravel = 4;
    private const ushort PointedHue = 53;

    private static readonly Color RestingFace = new(30, 30, 30);

    private readonly ushort _restingHue;
    /// <summary>
    /// Null until BuildGump has run; Paint allows for that.
    /// </summary>
    private Label? _label;
    private Color _face = RestingFace;

    protected NamedButtonGump(ushort restingHue)
        : base(0, 0)
    {
        _restingHue = restingHue;
        CanMove = AcceptMouseInput = CanCloseWithRightClick = true;
        WantUpdateSize = false;
        WidthMultiplier = 2;
        AnchorType = ANCHOR_TYPE.SPELL;
    }

    /// <summary>
    /// Both sides of a group cell are 44, and with the width multiplier of 2 the window takes up
    /// two cells side by side.
    /// </summary>
    public override int GroupMatrixWidth => CellSize;

    public override int GroupMatrixHeight => CellSize;

    /// <summary>The name of what the button runs; null while it holds nothing.</summary>
    protected abstract string? TargetName { get; }

    protected abstract uint SavedSerial { get; }

    /// <summary>
    /// With no profile loaded this is false, so the button then waits for a double click.
    /// </summary>
    private static bool RunsOnOneClick => ProfileManager.Current is { CastSpellsByOneClick: true };

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        batcher.Fill(_face, x, y, Width, Height, HueVector.Plain(0.1f));
        batcher.Outline(Color.Gray, x, y, Width, Height);
        return base.Draw(batcher, x, y);
    }

    public override void Save(XmlWriter writer)
    {
        // A button without a target writes nothing at all, not even the base attributes.
        // LocalSerial is set before the base call so that the base already finds the new value.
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
        // GetAttribute returns an empty string when the attribute is missing, so TakeTarget has to
        // cope with an empty name.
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
    protected static uint HashOf(string name) => name.Aggregate(2166136261, (hash, letter) => unchecked((hash ^ letter) * 16777619));

    /// <summary>
    /// Has to leave TargetName null when nothing goes by that name, since Restore tells by this
    /// whether to keep the button.
    /// </summary>
    protected abstract void TakeTarget(string name);

    protected abstract void Run();

    /// <summary>
    /// Needs the target to be set, as the label takes its text from TargetName. The label is
    /// centred only after it is made, because its height is not known before.
    /// </summary>
    protected void BuildGump()
    {
        (Width, Height) = (CellSize * WidthMultiplier, CellSize);
        _label = new Label(
            TargetName, isunicode: true, _restingHue, Width, style: FontStyle.BlackBorder, align: TEXT_ALIGN_TYPE.TS_CENTER)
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
        Paint(_restingHue, RestingFace);
        base.OnMouseExit(x, y);
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        base.OnMouseUp(x, y, MouseButtonType.Left);
        Point travel = Mouse.LDroppedOffset;
        // A press that moved the pointer more than 4 pixels along either axis counts as a drag: a
        // travel of (4, -4) still runs the target, (5, 0) does not. Holding Alt also keeps a click
        // from running it.
        if (button == MouseButtonType.Left && RunsOnOneClick && !Keyboard.Alt
            && Math.Max(Math.Abs(travel.X), Math.Abs(travel.Y)) <= LongestClickTravel)
        {
            Run();
        }
    }

    protected override bool OnMouseDoubleClick(int x, int y, MouseButtonType button)
    {
        // Under the one-click setting OnMouseUp already answers each click, so running here too
        // would add one run too many. False reports the double click as not handled.
        if (button != MouseButtonType.Left || RunsOnOneClick)
        {
            return false;
        }

        Run();
        return true;
    }

    private void Paint(ushort labelHue, Color face)
    {
        // The pointer can enter before there is a label, and then only the face changes.
        _label?.Hue = labelHue;
        _face = face;
    }
}

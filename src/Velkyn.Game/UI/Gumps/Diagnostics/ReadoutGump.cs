/*
 * Gives small text windows their refresh, sizing, drawing and remembered place. Update calls
 * Refresh when the interval has passed; Refresh has the subclass's Write fill the builder, copies
 * the result to a character array and fits the window to it, and Draw paints that array. The
 * static position table is shared by all instances and keyed by concrete type.
 */
using System.Text;
using System.Xml;

namespace Velkyn.Game.UI.Gumps.Diagnostics;

/// <summary>A few lines of live figures on a translucent ground, in two forms that a double click switches between.</summary>
public abstract class ReadoutGump : Gump
{
    private const uint RefreshInterval = 100;
    private const int Padding = 10;
    private const string FormAttribute = "minimized";

    /// <summary>Where a window of each kind was last moved to.</summary>
    private static readonly Dictionary<Type, Point> LastPositions = [];

    private readonly StringBuilder _builder = new();
    private readonly AlphaBlendControl _background;
    private char[] _text = [];
    private uint _nextRefresh;

    protected ReadoutGump(int x, int y, int width, int height)
        : base(0, 0)
    {
        (CanMove, AcceptMouseInput, AcceptKeyboardInput, WantUpdateSize) = (true, true, false, false);
        // A kind never moved yields (0, 0), so the arguments apply. Each coordinate is judged
        // alone: a stored (-5, 80) keeps only the 80.
        Point last = LastPositions.GetValueOrDefault(GetType());
        Bounds = new Rectangle(last.X > 0 ? last.X : x, last.Y > 0 ? last.Y : y, width, height);
        _background = AddAt(new AlphaBlendControl(0.3f) { Width = width, Height = height }, 0, 0);
        ControlInfo.Layer = UILayer.Over;
    }

    /// <summary>Which of its two forms the window has; each kind says what that means.</summary>
    public bool IsMinimized { get; set; }

    /// <summary>
    /// The array may hold the tail of an earlier, longer text, which the builder's length cuts off.
    /// </summary>
    public ReadOnlySpan<char> Text => _text.AsSpan(0, _builder.Length);

    protected virtual ushort TextHue => 0;

    public override void Save(XmlWriter writer)
    {
        base.Save(writer);
        writer.WriteAttribute(FormAttribute, IsMinimized);
    }

    public override void Restore(XmlElement xml) => IsMinimized = xml.Read(FormAttribute, false);

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        if (Time.Ticks > _nextRefresh)
        {
            _nextRefresh = Time.Ticks + RefreshInterval;
            Refresh();
        }
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (!base.Draw(batcher, x, y))
        {
            return false;
        }

        Vector3 hue = HueVector.Of(TextHue);
        batcher.DrawString(Fonts.Bold, Text, x + Padding, y + Padding, in hue);
        return true;
    }

    internal static void ForgetPositions() => LastPositions.Clear();

    protected abstract void Write(StringBuilder text);

    protected override bool OnMouseDoubleClick(int x, int y, MouseButtonType button)
    {
        // A left double click flips the form; for any other button the XOR with false leaves it
        // alone.
        IsMinimized ^= button == MouseButtonType.Left;
        return button == MouseButtonType.Left;
    }

    protected override void OnMove(int x, int y) => LastPositions[GetType()] = Location;

    protected override void OnDragEnd(int x, int y)
    {
        base.OnDragEnd(x, y);
        // Stored after the base call, which may have pulled the window back within reach.
        LastPositions[GetType()] = Location;
    }

    private void Refresh()
    {
        Write(_builder.Clear());
        if (_text.Length < _builder.Length)
        {
            // Sized by capacity, not length, so that slightly longer texts need no new array.
            _text = new char[_builder.Capacity];
        }

        _builder.CopyTo(0, _text, _builder.Length);
        Vector2 size = Fonts.Bold.MeasureString(Text);
        _background.Width = Width = (int)size.X + (2 * Padding);
        _background.Height = Height = (int)size.Y + (2 * Padding);
    }
}

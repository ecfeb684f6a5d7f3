using System.Xml;

namespace Velkyn.Game.UI.Gumps.Status;

/// <summary>The strip that shows an icon for each of the player's buffs.</summary>
public sealed class BuffGump : Gump
{
    private const ushort FirstStripArt = 30079;
    private const ushort ButtonArt = 30085;
    private const ushort ButtonLitArt = 30089;
    private const int LayoutButton = 0;
    private const int IconPitch = 31;

    /// <summary>From the far edge to the first icon, in the layouts that run backwards.</summary>
    private const int BackwardInset = 48;

    /// <summary>By <see cref="GumpDirection"/>.</summary>
    private static readonly Point[] ButtonPlaces = [new(0, 0), new(-2, 36), new(34, 78), new(76, 36)];

    private readonly GumpPic _background = new(0, 0, FirstStripArt + (int)GumpDirection.LEFT_HORIZONTAL);
    private readonly Button _button =
        new(LayoutButton, ButtonArt, ButtonLitArt, ButtonLitArt) { ButtonAction = ButtonAction.Activate };
    private GumpDirection _direction = GumpDirection.LEFT_HORIZONTAL;

    /// <summary>A bare bar, for <see cref="Restore"/>.</summary>
    public BuffGump()
        : base(0, 0)
    {
        CanMove = AcceptMouseInput = true;
        WantUpdateSize = false;
    }

    public BuffGump(int x, int y)
        : this()
    {
        Location = new Point(x, y);
        SetInScreen();
        BuildGump();
        UpdateContents();
    }

    private enum GumpDirection
    {
        LEFT_VERTICAL,
        LEFT_HORIZONTAL,
        RIGHT_VERTICAL,
        RIGHT_HORIZONTAL,
    }

    public override GUMP_TYPE GumpType => GUMP_TYPE.GT_BUFF;

    private ushort StripArt => (ushort)(FirstStripArt + (int)_direction);

    /// <summary>Shows a buff of the player's; one that is shown already starts anew in its place.</summary>
    public void AddBuff(BuffIconType type)
    {
        if (World.Player?.BuffIcons.GetValueOrDefault(type) is not { } icon)
        {
            return;
        }

        if (EntryOf(type) is { } entry)
        {
            entry.Icon = icon;
        }
        else
        {
            Add(new BuffControlEntry(icon));
            UpdateElements();
        }
    }

    public void RemoveBuff(BuffIconType type)
    {
        EntryOf(type)?.Dispose();
        UpdateElements();
    }

    public override void OnButtonClick(int buttonID)
    {
        if (buttonID == LayoutButton)
        {
            Change(StripArt + 1);
        }
    }

    /// <summary>The strip's place, as the player has it: the bar may come back with other buffs than it has grown for.</summary>
    protected override Point SavedPlace => PlayerPlace + _background.Location;

    public override void Save(XmlWriter writer)
    {
        base.Save(writer);
        writer.WriteAttribute("graphic", StripArt);
        writer.WriteAttribute("direction", (int)_direction);
    }

    public override void Restore(XmlElement xml)
    {
        _direction = DirectionOf(xml.Read("graphic", StripArt));
        BuildGump();

        // The icons, which may push the corner up or left, wait until the strip has been given its place.
        RequestUpdateContents();
    }

    protected override void UpdateContents()
    {
        foreach (BuffIcon icon in World.Player?.BuffIcons.Values ?? [])
        {
            AddBuff(icon.Type);
        }
    }

    private static GumpDirection DirectionOf(int art) =>
        (uint)(art - FirstStripArt) < ButtonPlaces.Length ? (GumpDirection)(art - FirstStripArt) : GumpDirection.LEFT_VERTICAL;

    private BuffControlEntry? EntryOf(BuffIconType type) =>
        FindControls<BuffControlEntry>().FirstOrDefault(entry => entry.Icon.Type == type);

    private void BuildGump()
    {
        Add(_background);
        Add(_button);
        Change(StripArt);
    }

    private void Change(int art)
    {
        _direction = DirectionOf(art);
        _background.Graphic = StripArt;
        _background.Location = Point.Zero;
        UpdateElements();
    }

    /// <summary>Lays the icons out from the strip, which keeps its place on the screen whichever way the window grows.</summary>
    private void UpdateElements()
    {
        BuffControlEntry[] entries = GetControls<BuffControlEntry>();
        Point last = entries.Length > 0 ? IconPlace(entries.Length - 1) : Point.Zero;
        var strip = new Point(Math.Max(-last.X, 0), Math.Max(-last.Y, 0));
        MoveBy(_background.Location - strip);
        Width = Math.Max(strip.X + _background.Width, _direction == GumpDirection.LEFT_HORIZONTAL ? last.X + IconPitch : 0);
        Height = Math.Max(strip.Y + _background.Height, _direction == GumpDirection.LEFT_VERTICAL ? last.Y + IconPitch : 0);
        _background.Location = strip;
        _button.Location = strip + ButtonPlaces[(int)_direction];
        for (int i = 0; i < entries.Length; i++)
        {
            entries[i].Location = strip + IconPlace(i);
        }
    }

    private Point IconPlace(int index) => _direction switch
    {
        GumpDirection.LEFT_VERTICAL => new Point(26, 25 + (index * IconPitch)),
        GumpDirection.LEFT_HORIZONTAL => new Point(26 + (index * IconPitch), 5),
        GumpDirection.RIGHT_VERTICAL => new Point(5, _background.Height - BackwardInset - (index * IconPitch)),
        _ => new Point(_background.Width - BackwardInset - (index * IconPitch), 5),
    };
}

/*
 * Draws a container's picture at the user's scale with its items on top, and closes when the
 * container is gone. Graphic selects the ContainerData for the item area, minimizer, icon and
 * sounds; BuildGump loads it and makes the fixed controls, so it must run before _data is used.
 * UpdateContents clears the window, calls BuildGump again and adds the items. Item places are
 * stored unscaled and scaled only for display.
 */
using System.Xml;

namespace Velkyn.Game.UI.Gumps.Containers;

/// <summary>The window of an open bag, chest, corpse or bank box: its picture, with the items lying on it.</summary>
public sealed partial class ContainerGump : TextContainerGump
{
    private const ushort CorpseArt = 9;
    private const ushort EyeArt = 69;
    private const int BlinkInterval = 750;
    private const int Reach = 3;
    private const int BoardLift = 20;

    /// <summary>
    /// Set by BuildGump, so it is not filled in a window made for Restore or one whose item is
    /// missing.
    /// </summary>
    private ContainerData _data;
    private GumpPicContainer? _gumpPicContainer;
    private GumpPic? _eyeGumpPic;
    /// <summary>
    /// The time after which the eye changes next, on the totalMS clock of Update.
    /// </summary>
    private long _corpseEyeTicks;
    private int _eyeFrame;
    private bool _isMinimized;

    /// <summary>An empty window that only <see cref="Restore"/> is called on.</summary>
    public ContainerGump()
        : base(0, 0)
    {
    }

    public ContainerGump(uint serial, ushort graphic, bool playsound)
        : base(serial, 0)
    {
        // Leaves before BuildGump, so such a window has no picture; the IsMinimized setter allows
        // for that.
        if (!World.Items.Contains(serial))
        {
            Dispose();
            return;
        }

        Graphic = graphic;
        CanMove = true;
        WantUpdateSize = false;
        BuildGump();
        // Only a corpse's window can start hidden; UpdateContents shows it once the corpse holds
        // something.
        IsVisible = graphic != CorpseArt || !ItemWindows.HidesWhileEmpty(serial);
        if (playsound)
        {
            Play(_data.OpenSound);
        }
    }

    public ushort Graphic { get; }

    public override GUMP_TYPE GumpType => GUMP_TYPE.GT_CONTAINER;

    public override bool IsOutOfReach => World.DistanceTo(LocalSerial) > Reach;

    /// <summary>The window shows only its icon; one without an icon cannot be minimized.</summary>
    public bool IsMinimized
    {
        get => _isMinimized;
        set
        {
            _isMinimized = value && GumpTexture(_data.IconizedGraphic) is not null && _data.IconizedGraphic != 0;
            if (_gumpPicContainer is { } picture)
            {
                // The window takes its size from the picture, so it shrinks to the icon and grows
                // back with it.
                ShowScaled(picture, _isMinimized ? _data.IconizedGraphic : Graphic);
                (Width, Height) = (picture.Width, picture.Height);
                ShowOnly(picture, _isMinimized);
                SetInScreen();
            }
        }
    }

    /// <summary>The pieces of a game board are drawn above the point where they stand.</summary>
    private int Lift => Graphic is 2330 or 2350 ? BoardLift : 0;

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        if (World.Items.Get(LocalSerial) is not { IsDestroyed: false })
        {
            Dispose();
        }
        else if (_eyeGumpPic is { IsDisposed: false } eye && _corpseEyeTicks < totalMS)
        {
            // Flips between 0 and 1, so the eye alternates between art 69 and 70.
            _eyeFrame ^= 1;
            _corpseEyeTicks = (long)totalMS + BlinkInterval;
            ShowScaled(eye, (ushort)(EyeArt + _eyeFrame));
        }
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        base.Draw(batcher, x, y);
        if (QRVEnviroment.Debug && IsVisible && !IsMinimized)
        {
            (int left, int top, int right, int bottom) = _data.Bounds;
            batcher.Outline(
                Color.Red, x + Scaled(left), y + Scaled(top), Scaled(right) - Scaled(left), Scaled(bottom) - Scaled(top));
        }

        return true;
    }

    public override void OnButtonClick(int buttonID)
    {
    }

    public override void Save(XmlWriter writer)
    {
        base.Save(writer);
        writer.WriteAttribute("graphic", Graphic);
        writer.WriteAttribute("isminimized", IsMinimized);
    }

    /// <summary>Only the shard can open a container, so this asks it to and gives the window up.</summary>
    public override void Restore(XmlElement xml)
    {
        Client.GetScene<GameScene>()?.ReopenDelayed(LocalSerial);
        Dispose();
    }

    protected override void UpdateContents()
    {
        if (World.Items.Get(LocalSerial) is not { } container)
        {
            return;
        }

        // This also removes the picture, minimizer and eye, so BuildGump has to make them again
        // before the items go on top.
        Clear();
        BuildGump();
        // Combined with the old value, so a window already shown stays visible when its container
        // becomes empty.
        IsVisible |= !container.IsEmpty;
        foreach (Item item in container.Contents)
        {
            // An item with a real layer is drawn only on a corpse, and there only if ShowsOnCorpse
            // admits that layer.
            if (item.Layer == Layer.Invalid || (container.IsCorpse && ShowsOnCorpse(item)))
            {
                AddPictureOf(item);
            }
        }

        // Not idle: the rebuild left the window at full size with the open picture, and the setter
        // puts the icon back if it was minimized.
        IsMinimized = _isMinimized;
    }

    protected override void OnDragEnd(int x, int y)
    {
        if (ProfileManager.Current is
            {
                OverrideContainerLocation: true,
                OverrideContainerLocationSetting: ContainerManager.LastDragged or ContainerManager.RememberEach,
            } profile)
        {
            // Stores the middle, not the corner: a window at X 100 that is 200 wide saves 200.
            profile.OverrideContainerLocationPosition = new Point(X + (Width >> 1), Y + (Height >> 1));
        }

        base.OnDragEnd(x, y);
    }

    protected override void CloseWithRightClick()
    {
        base.CloseWithRightClick();
        // Played here and not in OnDisposed, so a window that code disposes closes without a
        // sound.
        Play(_data.ClosedSound);
    }

    protected override void OnDisposed()
    {
        if (World.Items.Get(LocalSerial) is { } container)
        {
            if (World.Player is not null
                && ProfileManager.Current?.OverrideContainerLocationSetting == ContainerManager.RememberEach)
            {
                UIManager.SavePosition(LocalSerial, PlayerPlace);
            }

            foreach (Item item in container.Contents)
            {
                // Each nested window does the same in its own OnDisposed, so open windows close
                // through all levels.
                UIManager.GetGump<ContainerGump>(item.Serial)?.Dispose();
            }
        }

        base.OnDisposed();
    }

    /// <summary>
    /// Cuts off the fraction: 45 at a scale of 1.5 gives 67.
    /// </summary>
    private static int Scaled(int length) => (int)(length * UIManager.ContainerScale);

    /// <summary>
    /// Item pictures follow the window's scale only if the profile asks for it; their places are
    /// scaled either way.
    /// </summary>
    private static int ScaledItem(int length) =>
        ProfileManager.Current is { ScaleItemsInsideContainers: true } ? Scaled(length) : length;

    /// <summary>
    /// A true entry in the table means that the item is shown, whatever the table's name suggests.
    /// The layer is compared with the table's length before it serves as an index.
    /// </summary>
    private static bool ShowsOnCorpse(Item item) =>
        item.Amount != 0 && (uint)item.Layer < Constants.BAD_CONTAINER_LAYERS.Length
            && Constants.BAD_CONTAINER_LAYERS[(int)item.Layer];

    private static void ShowScaled(GumpPic picture, ushort art)
    {
        // Relies on this assignment giving the picture its art's own size. Otherwise repeated
        // calls, such as those for the blinking eye, would scale a size that is already scaled.
        picture.Graphic = art;
        (picture.Width, picture.Height) = (Scaled(picture.Width), Scaled(picture.Height));
    }

    private static void Play(ushort sound)
    {
        if (sound != 0)
        {
            Client.Audio?.PlaySound(sound);
        }
    }

    private void BuildGump()
    {
        _data = ContainerManager.Get(Graphic);
        Add(_gumpPicContainer = new GumpPicContainer(Graphic));
        _gumpPicContainer.MouseDoubleClick += OnPictureDoubleClick;
        ShowScaled(_gumpPicContainer, Graphic);
        (Width, Height) = (_gumpPicContainer.Width, _gumpPicContainer.Height);

        Rectangle area = _data.MinimizerArea;
        var minimizer = new HitBox(Scaled(area.X), Scaled(area.Y), Scaled(area.Width), Scaled(area.Height));
        minimizer.MouseUp += OnMinimizerUp;
        Add(minimizer);

        if (Graphic == CorpseArt)
        {
            Add(_eyeGumpPic = new GumpPic(Scaled(45), Scaled(30), EyeArt));
            // _eyeFrame outlives the rebuild, so the eye goes on with the frame it had.
            ShowScaled(_eyeGumpPic, (ushort)(EyeArt + _eyeFrame));
        }
    }

    private void AddPictureOf(Item item)
    {
        var picture = new ItemGump(item.Serial, item.DisplayedGraphic, item.Hue, item.X, item.Y);
        // Switches partial hue off on game boards, where Lift is not 0, and leaves it as it was
        // elsewhere.
        picture.IsPartialHue &= Lift == 0;
        (picture.Width, picture.Height) = (ScaledItem(picture.Width), ScaledItem(picture.Height));
        // The casts read large unsigned values as negative, so 65535 becomes -1. Lift comes off
        // before scaling: on a board at a scale of 1.5, a Y of 60 is drawn at (60 - 20) * 1.5 =
        // 60.
        AddAt(picture, Scaled((short)item.X), Scaled((short)item.Y - Lift));
    }

    private sealed class GumpPicContainer(ushort graphic) : GumpPic(0, 0, graphic)
    {
        /// <summary>
        /// The mouse point is in scaled units, so it is brought back to the art's own: at a scale
        /// of 2, 100 is tested as 50.
        /// </summary>
        public override bool Contains(int x, int y) =>
            base.Contains((int)(x / UIManager.ContainerScale), (int)(y / UIManager.ContainerScale));
    }
}

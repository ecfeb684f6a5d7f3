using System.Xml;

namespace Velkyn.Game.UI.Gumps.Health;

/// <summary>A dockable window with one entity's name and hits, which follows the entity in and out of range.</summary>
public abstract partial class BaseHealthBarGump : AnchorableGump
{
    protected const int LongestName = 32;
    protected const ushort PlainNameHue = 902;
    protected const ushort AbsentHue = 912;

    // The values of the profile's CloseHealthBarType.
    private const int CloseWhenAbsent = 1;
    private const int CloseWhenDead = 2;

    private string? _name;
    private bool _isDead;
    private bool _outOfRange;

    protected BaseHealthBarGump()
        : base(0, 0)
    {
        AnchorType = ANCHOR_TYPE.HEALTHBAR;
        CanMove = true;
        WantUpdateSize = false;
    }

    protected enum BarLayout
    {
        Other,
        Own,
        Party,
    }

    public override GUMP_TYPE GumpType => GUMP_TYPE.GT_HEALTHBAR;

    public override int GroupMatrixWidth => Width;

    public override int GroupMatrixHeight => Height;

    protected BarLayout Layout { get; private set; }

    protected bool IsOwn => LocalSerial == World.Player?.Serial;

    /// <summary>Whether the bar stays open when its mobile leaves or dies, whatever the profile says.</summary>
    protected virtual bool IsKept => false;

    /// <summary>Shown in place of the entity's name.</summary>
    protected virtual string? FixedName => null;

    /// <summary>The width of a bar that is <paramref name="maxValue"/> wide when full.</summary>
    public static int CalculatePercents(int max, int current, int maxValue)
    {
        if (max <= 0)
        {
            return max;
        }

        int percent = Math.Min(current * 100 / max, 100);
        return percent < 2 ? percent : maxValue * percent / 100;
    }

    public override void Save(XmlWriter writer)
    {
        base.Save(writer);
        if (ProfileManager.Current is { SaveHealthbars: true })
        {
            writer.WriteAttribute("name", _name);
        }
    }

    public override void Restore(XmlElement xml)
    {
        if (!IsOwn && ProfileManager.Current is not { SaveHealthbars: true })
        {
            Dispose();
            return;
        }

        _name = IsOwn ? World.Player?.Name : xml.GetAttribute("name");
        _outOfRange = !IsOwn;
        UpdateContents();
    }

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        Entity? entity = FindPresent();
        if (IsDisposed || (IsDueToClose(entity) && CheckIfAnchoredElseDispose()))
        {
            return;
        }

        _isDead &= entity is Mobile { IsDead: true };
        if (entity is not null)
        {
            Follow(entity);
        }
        else if (!_outOfRange)
        {
            EndEditing();
        }

        _outOfRange = entity is null;
        Show(entity);
    }

    protected static ushort NotorietyHue(Entity? entity) =>
        Notoriety.GetHue((entity as Mobile)?.NotorietyFlag ?? NotorietyFlag.Gray);

    /// <summary>Makes this the bar of an entity, or disposes it when there is none.</summary>
    protected void Bind(Entity? entity)
    {
        if (entity is not { IsDestroyed: false })
        {
            Dispose();
            return;
        }

        GameActions.RequestMobileStatus(entity.Serial);
        (LocalSerial, _name, _isDead) = (entity.Serial, entity.Name, entity is Mobile { IsDead: true });
        UpdateContents();
    }

    /// <summary>Adds the controls of the <see cref="Layout"/>, and gives the name box if there is one.</summary>
    protected abstract StbTextBox? BuildGump();

    /// <summary>Makes the controls show the entity as it is now; null stands for one out of range.</summary>
    protected abstract void Show(Entity? entity);

    protected sealed override void UpdateContents()
    {
        EndEditing();
        Clear();
        Entity? entity = FindPresent();
        Layout = World.Party.Contains(LocalSerial) ? BarLayout.Party : IsOwn ? BarLayout.Own : BarLayout.Other;
        CanChangeName = entity is Mobile { IsRenamable: true };
        AttachNameBox(BuildGump());
        Show(entity);
    }

    protected override void OnDisposed()
    {
        EndEditing();
        if (Client.Version >= ClientVersion.CV_200 && World.InGame)
        {
            NetClient.Socket.Send(new PCloseStatusBarGump(LocalSerial));
        }
    }

    /// <summary>An item on the player's cursor hangs on the player without a layer, and counts as absent.</summary>
    private Entity? FindPresent() => World.Get(LocalSerial) switch
    {
        Item { Layer: 0 } item when item.Container == World.Player?.Serial => null,
        { IsDestroyed: false } entity => entity,
        _ => null,
    };

    private bool IsDueToClose(Entity? entity) => !IsKept && (ProfileManager.Current?.CloseHealthBarType, entity) switch
    {
        (CloseWhenAbsent, null) => true,
        (CloseWhenDead, null) => World.CorpseManager.Exists(0, LocalSerial | Mobile.DyingBit),
        (CloseWhenDead, Mobile { IsDead: true }) => !_isDead,
        _ => false,
    };

    private bool CheckIfAnchoredElseDispose()
    {
        if (!IsOwn && UIManager.AnchorManager[this] is null)
        {
            Dispose();
        }

        return IsDisposed;
    }

    private void Follow(Entity entity)
    {
        AllowRenaming(entity is Mobile { IsRenamable: true });
        if (!string.IsNullOrEmpty(entity.Name) && entity.Name != _name)
        {
            _name = entity.Name;
            ShowName();
        }

        if (_outOfRange && entity.HitsMax == 0)
        {
            GameActions.RequestMobileStatus(LocalSerial);
        }

        if (UIManager.MouseOverControl?.RootParent == this)
        {
            SelectedObject.Object = SelectedObject.HealthbarObject = entity;
        }
    }
}

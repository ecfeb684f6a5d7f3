using Velkyn.Game.Objects.Animation;

namespace Velkyn.Game.Objects;

/// <summary>A creature or character.</summary>
public partial class Mobile : Entity
{
    /// <summary>Set in the serial under which a mobile plays its death animation.</summary>
    public const uint DyingBit = 0x80000000;

    private const ushort BoatTillerGraphic = 0x3E96;
    private const ushort TradeBoxGraphic = 0x1E5E;

    private static readonly QueuedPool<Mobile> Pool = new(300);

    private bool _isDead;
    private bool _isEra9Poisoned;

    // Every frame of every step asks whether the mobile rides, so the worn item on the mount layer, and the body it
    // shows, are kept until the worn items change.
    private Item? _mount;
    private ushort _mountBody;
    private int _mountVersion = -1;

    public Mobile()
        : base(0)
    {
    }

    public Mobile(uint serial)
        : base(serial) => SetAnimation(NoAnimationGroup, repeatCount: 1);

    public CharacterSpeedType SpeedMode { get; set; }

    /// <summary>The tick until which the death screen shows.</summary>
    public long DeathScreenTimer { get; set; }

    public bool IsFemale { get; set; }

    public RaceType Race { get; set; }

    public ushort Mana { get; set; }

    public ushort ManaMax { get; set; }

    public ushort Stamina { get; set; }

    public ushort StaminaMax { get; set; }

    public NotorietyFlag NotorietyFlag { get; set; }

    public bool IsRenamable { get; set; }

    public string Title { get; set; } = "";

    public bool IsDead
    {
        get => _isDead || Bodies.IsGhost(Graphic);
        set => _isDead = value;
    }

    /// <summary>Follows the shard's flags; only the player's own can be set.</summary>
    public virtual bool InWarMode
    {
        get => Has(Flags.WarMode);
        set { }
    }

    public bool IsParalyzed => Has(Flags.Frozen);

    public bool IsYellowHits => Has(Flags.YellowBar);

    public bool IgnoreCharacters => Has(Flags.IgnoreMobiles);

    // One flag meant poison until gargoyles came, and flight since.
    public bool IsPoisoned => HasGargoyles ? _isEra9Poisoned : Has(Flags.Poisoned);

    public bool IsFlying => HasGargoyles && Has(Flags.Poisoned);

    public bool IsHuman => Bodies.IsHuman(Graphic);

    public bool IsGargoyle => Graphic == 667 || (Graphic == 666 && HasGargoyles);

    public bool IsFlyingGargoyle => IsGargoyle && IsFlying;

    public bool IsDrivingBoat => FindItemByLayer(Layer.Mount)?.Graphic == BoatTillerGraphic;

    public bool IsMounted => FindMount() is { Graphic: not BoatTillerGraphic } && _mountBody != ushort.MaxValue;

    private static bool HasGargoyles => Client.Version >= ClientVersion.CV_7000;

    public static Mobile Create(uint serial)
    {
        Mobile mobile = Pool.GetOne();
        mobile.Revive(serial);
        return mobile;
    }

    public void SetEra9Poison(bool value) => _isEra9Poisoned = value;

    public Item? GetSecureTradeBox() =>
        Contents.FirstOrDefault(item => item is { Graphic: TradeBoxGraphic, Layer: Layer.Invalid });

    public override void CheckGraphicChange() => (Race, IsFemale) = Graphic switch
    {
        400 or 402 => (RaceType.HUMAN, false),
        401 or 403 => (RaceType.HUMAN, true),
        605 => (RaceType.ELF, false),
        606 => (RaceType.ELF, true),
        666 => (RaceType.GARGOYLE, false),
        667 => (RaceType.GARGOYLE, true),
        _ => (Race, IsFemale),
    };

    public override void Update(double totalMS, double frameMS)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (_isLayerOverfull)
        {
            TrimLayers();
        }

        base.Update(totalMS, frameMS);
        if (_nextIdleTime < Time.Ticks)
        {
            SetIdleAnimation();
        }

        ProcessAnimation(out _, true);
    }

    public override void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        ClearSteps();
        base.Destroy();
        if ((Serial & DyingBit) != 0)
        {
            World.CorpseManager.Remove(0, Serial);
        }

        if (this is not PlayerMobile)
        {
            UIManager.GetGump<PaperDollGump>(Serial & ~DyingBit)?.Dispose();
            World.Mobiles.Retire(this);
        }
    }

    internal override void Recycle() => Pool.ReturnOne(this);

    private protected override void Revive(uint serial)
    {
        base.Revive(serial);
        ClearSteps();
        SetAnimation(NoAnimationGroup, repeatCount: 1);
        SpeedMode = CharacterSpeedType.Normal;
        NotorietyFlag = NotorietyFlag.Unknown;
        Race = 0;
        Title = "";
        Mana = ManaMax = Stamina = StaminaMax = 0;
        DeathScreenTimer = _nextStepSoundTime = _stepSoundOffset = 0;
        IsFemale = IsRenamable = IsRunning = _isDead = _isEra9Poisoned = false;
        ForgetDressed();
    }

    private bool Has(Flags flag) => (Flags & flag) != 0;

    /// <summary>What the mobile rides or steers, if anything.</summary>
    internal Item? Mount => FindMount();

    /// <summary>The body that <see cref="Mount"/> shows; 0 without one.</summary>
    internal ushort MountBody => FindMount() is null ? (ushort)0 : _mountBody;

    private Item? FindMount()
    {
        if (_mountVersion != ContentsVersion || _mount is { IsDestroyed: true })
        {
            _mount = FindItemByLayer(Layer.Mount);

            // A graphic's change is one to the list, and the body follows from nothing else.
            (_mountBody, _mountVersion) = (_mount?.GetGraphicForAnimation() ?? 0, ContentsVersion);
        }

        return _mount;
    }
}

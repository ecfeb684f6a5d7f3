using Velkyn.Network.Encryption;

namespace Velkyn.Game.Managers.Party;

/// <summary>Asks the shard where the party and the guild are, and keeps the answers for as long as they keep coming.</summary>
public sealed class WorldMapEntityManager
{
    private const uint QueryInterval = 250;
    private const uint ExpiryInterval = 1000;

    /// <summary>How long after the shard's last report the world's own sightings still count.</summary>
    private const uint TrustInSightings = 10_000;

    /// <summary>Asked four times a second while a map is open, so it is built once and sent from a copy.</summary>
    private static readonly byte[] GuildQuery = new PQueryGuildPosition().ToArray();

    // Sending encrypts in place, so the built query itself is never sent.
    private readonly byte[] _outgoingQuery = new byte[GuildQuery.Length];
    private uint _nextExpiry;
    private uint _nextQuery;
    private uint _sightingsCountUntil;
    private bool _isAcknowledged;

    /// <summary>
    /// Far more than a party and a guild have, each drawn on the world map every frame. Once this many are tracked, others
    /// are not until some of them drop out, two seconds after they were last reported.
    /// </summary>
    public const int MostEntities = 1024;

    public Dictionary<uint, WMapEntity> Entities { get; } = [];

    public bool Enabled { get; private set; }

    public void SetACKReceived() => _isAcknowledged = true;

    /// <summary>Stays off on shards that would take the query for something else, until they acknowledge it.</summary>
    public void SetEnable(bool enable)
    {
        if (!_isAcknowledged && FindObstacle() is { } obstacle)
        {
            Log.Warn($"{obstacle}. Can't use the 0xF0 packet to query guild/party position");
            Enabled = false;
            return;
        }

        Enabled = enable;
        if (enable)
        {
            RequestServerPartyGuildInfo(force: true);
        }
    }

    public void RequestServerPartyGuildInfo(bool force = false)
    {
        if (!(Enabled || force) || !World.InGame || Time.Ticks <= _nextQuery)
        {
            return;
        }

        _nextQuery = Time.Ticks + QueryInterval;
        GuildQuery.CopyTo(_outgoingQuery);
        NetClient.Socket.Send(_outgoingQuery, _outgoingQuery.Length);
        if (World.Party.Leader != 0 && Array.Exists(World.Party.Members, IsOutOfSight))
        {
            NetClient.Socket.Send(new PQueryPartyPosition());
        }
    }

    /// <summary>Records a position; without a name the entity keeps the one it has.</summary>
    public void AddOrUpdate(
        uint serial, int x, int y, int hp, int map, bool isGuild, string? name = null, bool fromPacket = false)
    {
        if (fromPacket)
        {
            _sightingsCountUntil = Time.Ticks + TrustInSightings;
        }

        if (!Enabled || _sightingsCountUntil < Time.Ticks)
        {
            return;
        }

        WMapEntity? entity = GetEntity(serial);
        if (entity is null && Entities.Count >= MostEntities)
        {
            return;
        }

        entity ??= Entities[serial] = new WMapEntity(serial);
        (entity.X, entity.Y, entity.HP, entity.Map, entity.IsGuild) = (x, y, hp, map, isGuild);
        entity.LastUpdate = Time.Ticks + ExpiryInterval;
        entity.Name = name ?? entity.Name;
    }

    /// <summary>Records a mobile in view, if it is an ally or in the party.</summary>
    public void ReportSighting(Mobile mobile)
    {
        bool isAlly = mobile.NotorietyFlag == NotorietyFlag.Ally;
        if (Enabled && !mobile.IsDestroyed && (isAlly || (World.Party.Leader != 0 && World.Party.Contains(mobile.Serial))))
        {
            int hp = MathHelper.PercetangeOf(mobile.Hits, mobile.HitsMax);
            AddOrUpdate(mobile.Serial, mobile.X, mobile.Y, hp, World.MapIndex, isAlly, mobile.Name);
        }
    }

    /// <summary>Once a second, drops those who have not been reported for two.</summary>
    public void RemoveUnupdatedWEntity()
    {
        if (Time.Ticks < _nextExpiry)
        {
            return;
        }

        _nextExpiry = Time.Ticks + ExpiryInterval;
        foreach (WMapEntity entity in Entities.Values)
        {
            if (entity.LastUpdate + ExpiryInterval < Time.Ticks)
            {
                Entities.Remove(entity.Serial);
            }
        }
    }

    public WMapEntity? GetEntity(uint serial) => Entities.GetValueOrDefault(serial);

    public void Clear()
    {
        Entities.Clear();
        _isAcknowledged = Enabled = false;
    }

    /// <summary>For a new start, whose clock begins at 0 again.</summary>
    internal void ResetTimers() => _nextExpiry = _nextQuery = _sightingsCountUntil = 0;

    private static string? FindObstacle() =>
        World.ClientFeatures.Flags.HasFlag(CharacterListFlags.CLF_NEW_MOVEMENT_SYSTEM) ? "Server support new movement system"
        : EncryptionHelper.Type != ENCRYPTION_TYPE.NONE ? "Server has encryption"
        : null;

    private static bool IsOutOfSight(PartyMember? member) =>
        member is not null && SerialHelper.IsValid(member.Serial)
        && (World.Mobiles.Get(member.Serial) is not { } mobile || mobile.Distance > World.ClientViewRange);
}

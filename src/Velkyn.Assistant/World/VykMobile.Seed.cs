using Velkyn.Assistant.Core.Geometry;
using Velkyn.Game.Objects;
using ClientWorld = Velkyn.Game.World;

namespace Velkyn.Assistant.WorldModel;

public partial class VykMobile
{
    /// <summary>A record of a mobile as the client knows it, for one the assistant learns of from the client's world.</summary>
    public static VykMobile FromClient(Mobile client)
    {
        var mobile = new VykMobile(client.Serial);
        mobile.TakeStatus(client);
        return mobile;
    }

    /// <summary>Looks, place and vitals as the client has them; nothing has changed, so no change hook runs.</summary>
    protected void TakeStatus(Mobile client)
    {
        Name = client.Name ?? "";
        Body = client.Graphic;
        Hue = client.Hue;
        PlaceQuietly(
            new Point3D(client.X, client.Y, client.Z),
            (Direction)(byte)client.Direction,
            (byte)client.NotorietyFlag,
            (byte)Math.Max(ClientWorld.MapIndex, 0));
        ProcessPacketFlags((byte)client.Flags);
        Female = client.IsFemale;
        Poisoned = client.IsPoisoned;
        Warmode = client.InWarMode;
        CanRename = client.IsRenamable;
        (Hits, HitsMax) = (client.Hits, client.HitsMax);
        (Mana, ManaMax) = (client.Mana, client.ManaMax);
        (Stam, StamMax) = (client.Stamina, client.StaminaMax);
    }
}

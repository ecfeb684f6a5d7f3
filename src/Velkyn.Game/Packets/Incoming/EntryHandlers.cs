/*
 * Brings a chosen character into play in two stages. EnterWorld loads the profile, clears any
 * earlier world, builds the player through CreatePlayer and sends the client's identity and first
 * requests. LoginComplete then swaps the login scene for the game scene and restores the saved
 * windows; it needs the player that EnterWorld made. The remaining handlers store feature flags
 * and the view range, and count ping replies.
 */
using Velkyn.Game.Scenes.Login;

namespace Velkyn.Game.Packets.Incoming;

/// <summary>Takes the client from the choice of a character into the world.</summary>
public static class EntryHandlers
{
    public static void Register(PacketHandlers table)
    {
        table.Add(0x1B, EnterWorld);
        table.Add(0x55, LoginComplete);
        table.Add(0x73, Ping);
        table.Add(0xB9, EnableLockedFeatures);
        table.Add(0xC8, ClientViewRange);
    }

    public static void EnterWorld(Packet p)
    {
        // A profile already loaded is kept, so entering again does not read it anew.
        if (ProfileManager.Current is null)
        {
            ProfileManager.Load(World.ServerName, LoginScene.Account, Settings.GlobalSettings.LastCharacterName.Trim());
        }

        if (World.Player is not null)
        {
            // Must run before CreatePlayer, or the new player would be cleared along with the old
            // world.
            World.Clear();
        }

        PlayerMobile player = CreatePlayer(p);
        Profile? profile = ProfileManager.Current;
        if (profile is { UseCustomLightLevel: true })
        {
            World.Light.Overall = profile.LightLevel;
        }

        SendIdentity(profile);
        GameActions.SingleClick(player);
        NetClient.Socket.Send(new PSkillsRequest(player));
        // With wasDead false, a character who enters dead gets the desolate season, and a living
        // one leaves the season as it is.
        PlayerUpdates.FollowDeathWithSeason(player, wasDead: false);
        if (Client.Version >= ClientVersion.CV_70796 && profile is not null)
        {
            NetClient.Socket.Send(new PShowPublicHouseContent(profile.ShowHouseContent));
        }
    }

    public static void LoginComplete(Packet p)
    {
        // The scene check lets this run once per login: after SetScene the current scene is no
        // longer a LoginScene, so a repeated packet does nothing.
        if (World.Player is not { } player || Client.Game?.Scene is not LoginScene)
        {
            return;
        }

        var scene = new GameScene();
        Client.Game.SetScene(scene);
        GameActions.RequestMobileStatus(player);
        NetClient.Socket.Send(new POpenChat(""));
        scene.DoubleClickDelayed(player);
        if (Client.Version >= ClientVersion.CV_306E)
        {
            NetClient.Socket.Send(new PClientType());
        }

        if (Client.Version >= ClientVersion.CV_305D)
        {
            NetClient.Socket.Send(new PClientViewRange(World.ClientViewRange));
        }

        // Without a profile the list is empty and nothing is restored. This comes last, when the
        // game scene is already in place.
        foreach (Gump gump in ProfileManager.Current?.ReadGumps() ?? [])
        {
            UIManager.AddRestored(gump);
        }
    }

    public static void EnableLockedFeatures(Packet p)
    {
        // The field is four bytes wide from CV_60142 on and two before; the wrong width would
        // misread the flags.
        uint flags = Client.Version >= ClientVersion.CV_60142 ? p.ReadUInt() : p.ReadUShort();
        World.ClientLockedFeatures.SetFlags((LockedFeatureFlags)flags);
        VykChatManager.ChatIsEnabled = World.ClientLockedFeatures.Era1 ? CHAT_STATUS.ENABLED : CHAT_STATUS.DISABLED;
        AnimationsLoader.Instance.UpdateAnimationTable(flags);
    }

    public static void ClientViewRange(Packet p) => World.ClientViewRange = p.ReadByte();

    public static void Ping(Packet p)
    {
        if (NetClient.Socket is { IsConnected: true, IsDisposed: false } socket)
        {
            socket.Statistics.PingReceived();
        }
    }

    /// <summary>
    /// Builds the player from the packet and makes it World.Player. The order matters: a map and a
    /// range centre are set before the player is placed and added to a tile.
    /// </summary>
    private static PlayerMobile CreatePlayer(Packet p)
    {
        var player = new PlayerMobile(p.ReadUInt());
        // An object may already stand under this serial. It is removed and its entry dropped, so
        // that Add stores the new player rather than meeting the old one.
        World.RemoveMobile(player, forceRemove: true);
        World.Mobiles.Remove(player.Serial);
        World.Mobiles.Add(player);
        World.Player = player;

        p.Skip(sizeof(uint));
        player.Graphic = p.ReadUShort();
        player.CheckGraphicChange();
        (ushort x, ushort y, sbyte z) = p.ReadWideLocation();
        // No map has been chosen yet, so map 0 serves until a SetMap command names another.
        if (World.Map is null)
        {
            World.MapIndex = 0;
        }

        World.RangeSize = new Point(x, y);
        player.SetPosition(x, y, z);
        player.Direction = p.ReadDirection() & Direction.Mask;
        player.AddToTile();
        return player;
    }

    /// <summary>
    /// Without a profile just the window size is left out; the language depends on the version
    /// alone, and the version string is sent in every case.
    /// </summary>
    private static void SendIdentity(Profile? profile)
    {
        if (Client.Version >= ClientVersion.CV_200)
        {
            if (profile is not null)
            {
                NetClient.Socket.Send(new PGameWindowSize((uint)profile.GameWindowSize.X, (uint)profile.GameWindowSize.Y));
            }

            NetClient.Socket.Send(new PLanguage(GameActions.Language));
        }

        NetClient.Socket.Send(new PClientVersion(Settings.GlobalSettings.ClientVersion));
    }
}

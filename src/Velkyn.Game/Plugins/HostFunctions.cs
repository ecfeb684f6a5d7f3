/*
 * Answers a plug-in's calls by passing packets to the network client and by reading the player,
 * art, tile and text data. The pointer forms of the packet functions copy the bytes into an array
 * and then call the array forms. Lookups that return a bool use false to say that there was
 * nothing to give.
 */
using System.Runtime.InteropServices;

namespace Velkyn.Game.Plugins;

/// <summary>What a plug-in can ask of the client.</summary>
internal static class HostFunctions
{
    public static bool OnPluginRecv(ref byte[] data, ref int length)
    {
        // Queued bytes are read later, and sent ones are encrypted in place: the plug-in may want its buffer again.
        NetClient.EnqueuePacketFromPlugin([.. data], length);
        return true;
    }

    /// <summary>
    /// Without an active client the expression is null, which differs from false, so the result is
    /// true. Only a false from SendFromPlugin gives false.
    /// </summary>
    public static bool OnPluginSend(ref byte[] data, ref int length) =>
        NetClient.Active?.SendFromPlugin([.. data], length) != false;

    public static bool OnPluginRecv_new(nint data, ref int length)
    {
        byte[] bytes = Copy(data, length);
        return OnPluginRecv(ref bytes, ref length);
    }

    public static bool OnPluginSend_new(nint data, ref int length)
    {
        byte[] bytes = Copy(data, length);
        return OnPluginSend(ref bytes, ref length);
    }

    /// <summary>
    /// The position is 0, 0, 0 when there is no player, so the result tells that apart from a real
    /// place.
    /// </summary>
    public static bool GetPlayerPosition(out int x, out int y, out int z)
    {
        (x, y, z) = World.Player is { } player ? (player.X, player.Y, player.Z) : (0, 0, 0);
        return World.Player is not null;
    }

    public static void GetStaticImage(ushort graphic, ref ArtInfo info)
    {
        ArtLoader.Instance.TryGetEntryInfo(graphic, out long address, out long size, out long compressedSize);
        info = new ArtInfo(address, size, compressedSize);
    }

    /// <summary>
    /// Without a player nothing moves and the answer is false.
    /// </summary>
    public static bool RequestMove(int direction, bool run) => World.Player?.Walk((Direction)direction, run) ?? false;

    /// <summary>
    /// Without a game object the assignment is skipped.
    /// </summary>
    public static void SetWindowTitle(string text) => Client.Game?.Window.Title = $"{text} - Quorvane - {QRVEnviroment.Version}";

    public static bool GetStaticData(
        int index, ref ulong flags, ref byte weight, ref byte layer, ref int count,
        ref ushort animid, ref ushort lightidx, ref byte height, ref string name)
    {
        // The cast lets one comparison reject both ends: -1 becomes 4294967295, which is beyond
        // any array length. The caller's variables then keep their values.
        if ((uint)index >= TileDataLoader.Instance.StaticData.Length)
        {
            return false;
        }

        ref readonly StaticTiles tile = ref TileDataLoader.Instance.GetStatic(index);
        (flags, weight, layer, count) = ((ulong)tile.Flags, tile.Weight, tile.Layer, tile.Count);
        (animid, lightidx, height, name) = (tile.AnimID, tile.LightIndex, tile.Height, tile.Name);
        return true;
    }

    public static bool GetTileData(int index, ref ulong flags, ref ushort textid, ref string name)
    {
        // Negative indices are rejected by the same cast as in GetStaticData.
        if ((uint)index >= TileDataLoader.Instance.LandData.Length)
        {
            return false;
        }

        ref readonly LandTiles tile = ref TileDataLoader.Instance.GetLand(index);
        (flags, textid, name) = ((ulong)tile.Flags, tile.TexID, tile.Name);
        return true;
    }

    public static bool GetCliloc(int cliloc, string args, bool capitalize, out string? buffer)
    {
        buffer = ClilocLoader.Instance.Translate(cliloc, args, capitalize);
        return buffer is not null;
    }

    private static byte[] Copy(nint data, int length)
    {
        // A negative length throws here, before the plug-in's memory is read.
        byte[] bytes = new byte[length];
        Marshal.Copy(data, bytes, 0, length);
        return bytes;
    }
}

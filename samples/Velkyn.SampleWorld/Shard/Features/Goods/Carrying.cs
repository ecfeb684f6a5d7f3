/*
 * Handles the requests to lift, drop and wear, with at most one item held between them. Lift
 * checks the item and keeps it in _held; the next drop or wear request goes through Settle, which
 * reads the serial and passes the rest of the packet to Drop or Wear. Their result decides whether
 * Settle confirms with 0x29 or rejoins a split stack and refuses.
 */
using Velkyn.Network;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;
using Velkyn.Utility;

namespace Velkyn.SampleWorld.Shard.Features.Goods;

/// <summary>Lifting, dropping and wearing items. A lifted item stays where it was until the drop is accepted.</summary>
public sealed class Carrying : IShardFeature
{
    private const int Reach = 3;
    private const uint Ground = 0xFFFFFFFF;
    private const ushort Anywhere = 0xFFFF;

    /// <summary>
    /// Set by a successful Lift; cleared by Settle and at the start of the next Lift.
    /// </summary>
    private ShardItem? _held;

    /// <summary>What was left behind of the stack that the held item came from.</summary>
    private ShardItem? _rest;

    /// <summary>
    /// The numbers are sent as they are in packet 0x27, so they belong to the protocol and cannot
    /// be renumbered.
    /// </summary>
    private enum Refusal
    {
        CannotLift = 0,
        TooFar = 1,
        BelongsToAnother = 3,
        Silent = 5,
    }

    public void Attach(ShardSession session)
    {
        session.On(0x07, packet => Lift(session, session.World.Find<ShardItem>(packet.ReadUInt()), packet.ReadUShort()));
        session.On(0x08, packet => Settle(session, packet, Drop));
        session.On(0x13, packet => Settle(session, packet, Wear));
    }

    private static void Refuse(ShardSession session, Refusal reason) => session.Send(new ShardPacket(0x27).U8((int)reason));

    /// <summary>
    /// Judged by the outermost holder: an item in a bag in a chest is as far away as the chest, and
    /// what another mobile carries is refused at any distance.
    /// </summary>
    private static Refusal? WhyNotTouch(ShardObject touched, ShardMobile player) => touched.AndHolders().Last() switch
    {
        ShardMobile owner when owner != player => Refusal.BelongsToAnother,
        var outermost when outermost.DistanceTo(player) > Reach => Refusal.TooFar,
        _ => null,
    };

    /// <summary>
    /// On the ground an item needs the Movable flag to be lifted. Inside a container or on a body
    /// the flag is not looked at, and the layer decides.
    /// </summary>
    private static bool IsFixed(ShardItem item) => item.Parent is null
        ? (item.Flags & Possessions.Movable) == 0
        : item.Layer is ItemLayer.Hair or ItemLayer.Beard or ItemLayer.Backpack or >= ItemLayer.Mount;

    private static bool Drop(ShardSession session, ShardItem item, Packet packet)
    {
        (int x, int y, int z) = (packet.ReadUShort(), packet.ReadUShort(), packet.ReadSByte());
        // Newer clients send one more byte before the serial; left unread, it would shift the
        // serial by a byte.
        packet.Skip(session.Version >= ClientVersion.CV_6017 ? 1 : 0);
        uint serial = packet.ReadUInt();
        ShardWorld world = session.World;
        if (serial == Ground)
        {
            return Math.Max(Math.Abs(x - world.Player.X), Math.Abs(y - world.Player.Y)) <= Reach
                && Place(world, item, null, x, y, z);
        }

        var target = serial == world.Player.Serial ? world.Backpack() : world.Find<ShardItem>(serial);
        // A bag dropped into itself, or into a bag that it holds, would become its own holder, so
        // the target's chain of holders must not contain the item.
        if (target is null || target.AndHolders().Contains(item) || WhyNotTouch(target, world.Player) is not null)
        {
            return false;
        }

        if (target.ContainerGump == 0)
        {
            return Merge(world, item, target);
        }

        if (x != Anywhere)
        {
            return Place(world, item, target, x, y, 0);
        }

        world.Stow(item, target);
        world.Show(item);
        return true;
    }

    private static bool Place(ShardWorld world, ShardItem item, ShardItem? container, int x, int y, int z)
    {
        // Clearing the layer ends its being worn, and the Movable flag lets the item be lifted
        // again once it lies on the ground.
        world.Move(item, container);
        (item.X, item.Y, item.Z, item.Layer) = (x, y, z, ItemLayer.Invalid);
        item.Flags |= Possessions.Movable;
        world.Show(item);
        return true;
    }

    private static bool Merge(ShardWorld world, ShardItem item, ShardItem stack)
    {
        // Tested before anything changes: 65000 and 600 make 65600, more than the 65535 that a
        // stack may hold, so both stay as they were.
        if ((stack.Graphic, stack.Hue) != (item.Graphic, item.Hue) || stack.Amount + item.Amount > ushort.MaxValue)
        {
            return false;
        }

        stack.Amount += item.Amount;
        world.Remove(item);
        world.Show(stack);
        return true;
    }

    private static bool Wear(ShardSession session, ShardItem item, Packet packet)
    {
        var layer = (ItemLayer)packet.ReadByte();
        // An empty layer falls back to the item itself and so passes; a layer taken by something
        // else refuses.
        if (packet.ReadUInt() != session.Player.Serial || (session.Player.WornOn(layer) ?? item) != item)
        {
            return false;
        }

        session.World.Move(item, session.Player);
        item.Layer = layer;
        session.World.Show(item);
        return true;
    }

    private void Lift(ShardSession session, ShardItem? item, int amount)
    {
        (_held, _rest) = (null, null);
        if (item is null || IsFixed(item))
        {
            Refuse(session, Refusal.CannotLift);
            return;
        }

        if (WhyNotTouch(item, session.Player) is { } reason)
        {
            Refuse(session, reason);
            return;
        }

        _held = item;
        // Lifting 20 of 50 leaves a new item of 30 in the old place, while the lifted one keeps
        // its serial. An amount of 0, or the full amount, lifts the whole stack.
        if (amount > 0 && amount < item.Amount)
        {
            _rest = session.World.Add(item.Copy(item.Amount - amount), item.Parent);
            item.Amount = amount;
            session.World.Show(_rest);
        }
    }

    private void Settle(ShardSession session, Packet packet, Func<ShardSession, ShardItem, Packet, bool> put)
    {
        // Without a held item the lift was refused, and the client has been told.
        if (_held is not { } item || packet.ReadUInt() != item.Serial)
        {
            return;
        }

        _held = null;
        if (put(session, item, packet))
        {
            session.Send([0x29]);
            session.World.CountGold();
            return;
        }

        // The client puts the whole stack back.
        if (_rest is not null)
        {
            item.Amount += _rest.Amount;
            session.World.Remove(_rest);
        }

        Refuse(session, Refusal.Silent);
    }
}

/*
 * Turns what the player picks while a target cursor is up into a reply to the shard. Entities pass
 * through Target and Choose, which may first ask about a criminal act, to Answer; places go to
 * TargetPacket. Both paths send through SendAndKeep, which leaves the bytes in LastReply, and
 * TargetLast sends those again under the current cursor's id. Once answered, the cursor closes
 * without a cancel packet, so the shard is not told of a cancel as well.
 */
using System.Buffers.Binary;

namespace Velkyn.Game.Managers.Targeting;

public static partial class TargetManager
{
    private const byte ReplyId = 0x6C;
    /// <summary>
    /// Seven bytes of header, which TargetLast rewrites, then 12 from offset 7 that say what was
    /// targeted.
    /// </summary>
    private const int ReplyLength = 19;

    private static readonly byte[] LastReply = new byte[ReplyLength];

    /// <summary>Lets a click on a window answer the cursor, if one is up; no double click follows from that click.</summary>
    public static bool AnswerWithClick(uint serial)
    {
        if (!IsTargeting)
        {
            return false;
        }

        Target(serial);
        Mouse.LastLeftButtonClickTime = 0;
        return true;
    }

    /// <summary>Answers the cursor with a mobile or an item.</summary>
    public static void Target(uint serial)
    {
        if (!IsTargeting || !World.InGame || World.Get(serial) is not { } entity)
        {
            return;
        }

        switch (TargetingState)
        {
            case CursorTarget.Grab or CursorTarget.SetGrabBag:
                Grab(entity);
                // No target reply goes out for a grab, and the cursor closes even when the entity
                // was no item.
                ClearTargetingWithoutTargetCancelPacket();
                break;

            case >= CursorTarget.Object and <= CursorTarget.HueCommandTarget:
                Choose(entity);
                break;
        }
    }

    /// <summary>Answers the cursor with a static, or with graphic 0 the land.</summary>
    public static void Target(ushort graphic, ushort x, ushort y, short z, bool wet = false)
    {
        StaticTiles[] statics = TileDataLoader.Instance.StaticData;
        // Land is refused while the cursor wants an object; any other graphic must lie within the
        // tile data, which is indexed by it below.
        if (!IsTargeting || (graphic == 0 ? TargetingState == CursorTarget.Object : graphic >= statics.Length))
        {
            return;
        }

        if (graphic != 0 && Client.Version >= ClientVersion.CV_7090 && statics[graphic].IsSurface)
        {
            // The reply names the top of a surface: one at height 10 that is 6 high gives 16.
            z += statics[graphic].Height;
        }

        LastTargetInfo.SetStatic(graphic, x, y, (sbyte)z);
        TargetPacket(graphic, x, y, (sbyte)z);
    }

    public static void TargetPacket(ushort graphic, ushort x, ushort y, sbyte z)
    {
        if (IsTargeting)
        {
            SendAndKeep(new PTargetXYZ(x, y, z, graphic, _cursorId, (byte)TargetingType));
            Finish();
        }
    }

    /// <summary>Answers the cursor with what the previous one was answered with.</summary>
    public static void TargetLast()
    {
        if (!IsTargeting)
        {
            return;
        }

        // Only the header changes to suit the present cursor; the target's bytes stay as last
        // sent.
        LastReply[0] = ReplyId;
        LastReply[1] = (byte)TargetingState;
        BinaryPrimitives.WriteUInt32BigEndian(LastReply.AsSpan(2), _cursorId);
        LastReply[6] = (byte)TargetingType;

        // Sending encrypts in place, so it gets a copy.
        NetClient.Socket.Send([.. LastReply], ReplyLength);
        Finish();
    }

    private static void Grab(Entity entity)
    {
        if (entity is not Item item)
        {
            return;
        }

        if (TargetingState == CursorTarget.Grab)
        {
            GameActions.GrabItem(item.Serial, item.Amount);
        }
        else
        {
            ProfileManager.Current?.GrabBagSerial = item.Serial;
            GameActions.Print($"Grab Bag set: {item.Serial}");
        }
    }

    private static void Choose(Entity entity)
    {
        // Targeting oneself keeps the earlier last target, though LastReply will then hold the
        // player.
        if (entity != World.Player)
        {
            LastTargetInfo.SetEntity(entity.Serial);
        }

        if (entity is Mobile mobile && IsCriminalAct(mobile) && UIManager.GetGump<QuestionGump>() is null)
        {
            AskFirst(mobile.Serial);
            // The cursor stays up while the question stands, and after a no.
            return;
        }

        // This state only records the last target; the shard hears nothing.
        if (TargetingState != CursorTarget.SetTargetClientSide)
        {
            Answer(entity);
        }

        Finish();
    }

    /// <summary>
    /// Without a profile nothing counts as criminal. Harming an innocent asks if its option is on;
    /// harming a gray one does not.
    /// </summary>
    private static bool IsCriminalAct(Mobile mobile) =>
        ProfileManager.Current is { } profile
        && GameActions.CanTurnCriminalOn(mobile)
        && (TargetingType, mobile.NotorietyFlag) switch
        {
            (TargetType.Harmful, NotorietyFlag.Innocent) => profile.EnabledCriminalActionQuery,
            (TargetType.Beneficial, NotorietyFlag.Gray or NotorietyFlag.Criminal or NotorietyFlag.Murderer) =>
                profile.EnabledBeneficialCriminalActionQuery,
            _ => false,
        };

    private static void AskFirst(uint serial) => UIManager.Add(new QuestionGump(GameActions.CriminalQuestion, yes =>
    {
        // While the question stood, the cursor may have ended, or the mobile left and its object been reused.
        if (yes && IsTargeting && World.Get(serial) is { } entity)
        {
            Answer(entity);
            ClearTargetingWithoutTargetCancelPacket();
        }
    }));

    private static void Answer(Entity entity)
    {
        SendAndKeep(
            new PTargetObject(entity.Serial, entity.Graphic, entity.X, entity.Y, entity.Z, _cursorId, (byte)TargetingType));
        // Choose has just recorded any mobile but the player, so coming straight from there this
        // holds only for the player.
        if (entity is Mobile && LastTargetInfo.Serial != entity.Serial)
        {
            GameActions.RequestMobileStatus(entity.Serial);
        }
    }

    private static void SendAndKeep(TargetResponse reply)
    {
        // Kept first, since sending encrypts in place.
        reply.ToArray().CopyTo(LastReply, 0);
        NetClient.Socket.Send(reply);
    }

    private static void Finish()
    {
        // The answering click must not also count towards a double click.
        Mouse.CancelDoubleClick = true;
        ClearTargetingWithoutTargetCancelPacket();
    }
}

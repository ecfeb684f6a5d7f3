using System.Globalization;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Queues;

public static partial class DragDropManager
{
    /// <summary>Who asked for a move: the dress and organizer agents mark theirs, so that scripts can wait for them.</summary>
    public enum ActionType : byte
    {
        None = 0,
        Dressing = 1,
        Organize = 2,
    }

    /// <summary>What <see cref="ProcessNext"/> did with the lift marker the action queue handed it.</summary>
    public enum ProcStatus
    {
        /// <summary>Nothing went out; the marker is spent.</summary>
        Nothing = 0,

        /// <summary>A lift, and perhaps its drop, went out.</summary>
        Success = 1,

        /// <summary>An item is in hand waiting for its drop; the marker stays at the front.</summary>
        KeepWaiting = 2,

        /// <summary>The lift at the front waits for the other actions; the marker goes to the back.</summary>
        ReQueue = 3,
    }

    /// <summary>One queued lift of an item.</summary>
    public sealed class LiftReq
    {
        private static int _nextId = 1;

        public LiftReq(uint serial, int amount, bool fromClient, bool doLast, ActionType type)
        {
            Serial = serial;
            Amount = amount;
            FromClient = fromClient;
            DoLast = doLast;
            LiftType = type;
            Id = _nextId++;
        }

        public uint Serial { get; }

        public int Amount { get; }

        public int Id { get; }

        /// <summary>The client lifted the item itself, and the client-request handler queued its lift here.</summary>
        public bool FromClient { get; }

        /// <summary>The lift waits until every other action of the queue is done.</summary>
        public bool DoLast { get; }

        public ActionType LiftType { get; }

        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Id}({Serial},{Amount},{FromClient},{DoLast})");

        /// <summary>A new install numbers its lifts from 1 again.</summary>
        internal static void ResetIds() => _nextId = 1;
    }

    /// <summary>Where a lifted item goes: a container, a mobile's layer, or the ground.</summary>
    public sealed class DropReq
    {
        public DropReq(uint serial, Point3D point, ActionType type)
        {
            Serial = serial;
            Point = point;
            DropType = type;
        }

        public DropReq(uint serial, Layer layer, ActionType type)
        {
            Serial = serial;
            Point = Point3D.Zero;
            Layer = layer;
            DropType = type;
        }

        /// <summary>The container or mobile; 0xFFFFFFFF for the ground.</summary>
        public uint Serial { get; }

        /// <summary>The place; <see cref="Point3D.MinusOne"/> leaves a container's placement to the shard.</summary>
        public Point3D Point { get; }

        /// <summary>The layer of an equip; <see cref="Layer.Invalid"/> for a drop.</summary>
        public Layer Layer { get; }

        public ActionType DropType { get; }
    }
}

/*
 * Turns an entity of the game world into the caption and value rows that the inspector lists.
 * RowsOf is a lazy iterator: it yields the four rows common to all entities, then passes on those
 * of MobileRows or ItemRows by the entity's runtime type. Values are read while the caller
 * enumerates, so a second enumeration reads them anew. The order of the yields is the order on
 * screen.
 */
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Window;

public sealed partial class AssistantGump
{
    public sealed partial class ObjectInspectorGump
    {
        /// <summary>
        /// Shared with AddRows, which finds the row to put the hue swatches on by comparing
        /// captions with this text.
        /// </summary>
        private const string ColorCaption = "Color:";

        /// <summary>The standings a mobile can have, by their number.</summary>
        public enum NotorietyFlag : byte
        {
            /// <summary>
            /// MobileRows casts the mobile's number straight to this enum, so the values must stay
            /// in step with those numbers.
            /// </summary>
            Any = 0,
            Innocent = 1,
            Friend = 2,
            Gray = 3,
            Criminal = 4,
            Enemy = 5,
            Murderer = 6,
            Invulnerable = 7,
        }

        /// <summary>The rows of an entity, in order: what every object has, then what a mobile or an item has.</summary>
        public static IEnumerable<Row> RowsOf(VykEntity entity)
        {
            Point3D position = entity.Position;
            // Eight hex digits with leading zeros: 0x1A2B shows as 0x00001A2B.
            yield return new Row("Serial:", $"0x{entity.Serial:X8}");
            yield return new Row("Graphic:", $"0x{entity.Graphic:X4}");
            yield return new Row(ColorCaption, $"{entity.Hue}");
            yield return new Row("Position (X Y Z):", $"{position.X} {position.Y} {position.Z}");
            // An entity that is neither a mobile nor an item ends after the four common rows.
            IEnumerable<Row> more = entity switch
            {
                VykMobile mobile => MobileRows(mobile),
                VykItem item => ItemRows(item),
                _ => [],
            };

            foreach (Row row in more)
            {
                yield return row;
            }
        }

        private static IEnumerable<Row> MobileRows(VykMobile mobile)
        {
            string party = mobile.InParty ? "%" : string.Empty;
            // Keeps the low three bits, 0 to 7, so that a higher bit cannot spoil the direction's
            // name: 0x83 gives 3.
            int way = (int)mobile.Direction & 7;
            yield return Row.Header("Mobile");
            yield return new Row("Name:", mobile.Name ?? string.Empty);
            yield return new Row("Sex:", mobile.Female ? "Female" : "Male");
            yield return new Row("Hits:", $"{mobile.Hits}{party}");
            yield return new Row("Max Hits:", $"{mobile.HitsMax}{party}");
            // The cast is not range checked: a number without a member, such as 9, shows as digits
            // in place of a name.
            yield return new Row("Notoriety:", $"{mobile.Notoriety} - {(NotorietyFlag)mobile.Notoriety}");
            yield return new Row("Direction:", $"{way} - {((Direction)way).ToString().ToLowerInvariant()}");
            // Built without Row.Header because this header carries a value; it gets a header's
            // spacing and a value box too.
            yield return new Row("Flags", $"0x{mobile.GetPacketFlags():X2}", IsHeader: true);
            yield return new Row("Paralyzed:", YesNo(mobile.Paralyzed));
            yield return new Row("Poisoned:", YesNo(mobile.Poisoned));
            // Comes from Blessed and not from the notoriety, so this row can differ from the one
            // above that names Invulnerable.
            yield return new Row("Invulnerable:", YesNo(mobile.Blessed));
            yield return new Row("War Mode:", YesNo(mobile.Warmode));
            yield return new Row("Hidden:", YesNo(!mobile.Visible));
            yield return new Row("Flying:", YesNo(mobile.Flying));
        }

        private static IEnumerable<Row> ItemRows(VykItem item)
        {
            uint root = item.GetRootContainerSerial();
            yield return Row.Header("Item");
            yield return new Row("Name:", item.Name ?? string.Empty);
            yield return new Row("Container:", HolderText(item.GetContainerSerial()));
            yield return new Row("Root Container:", HolderText(root));
            yield return new Row("Amount:", $"{item.Amount}");
            yield return new Row("Layer:", $"{(int)item.Layer}");
            // Compares the outermost holder, so an item deep in nested bags still counts; without
            // a player the answer is No.
            yield return new Row("Owned:", YesNo(CindervaneObjects.Player is { } player && root == player.Serial));
        }

        /// <summary>
        /// As a signed number, 0 and everything from 0x80000000 up fall below 1: 0xFFFFFFFF becomes
        /// -1 and reads "ground".
        /// </summary>
        private static string HolderText(uint serial) => (int)serial < 1 ? "ground" : $"0x{serial:X8}";

        private static string YesNo(bool on) => on ? "Yes" : "No";

        /// <summary>One fact: its caption and, except for the section headers that stand alone, its value.</summary>
        public readonly record struct Row(string Caption, string? Value, bool IsHeader = false)
        {
            public static Row Header(string caption) => new(caption, null, IsHeader: true);
        }
    }
}

/*
 * Lays out the rows of one entity as a caption column and a column of read-only text boxes. The
 * constructor closes the dialog at once when there is nothing to show or no window; otherwise
 * AddRows walks RowsOf a single time, spaces the rows by a measured caption height and adds
 * swatches beside the colour. The height is settled last, when the place of the final row is
 * known.
 */
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.UI.Controls.Choosing;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.IO.Resources.Pictures;
using Velkyn.IO.Text;

namespace Velkyn.Assistant.Window;

public sealed partial class AssistantGump
{
    /// <summary>What the assistant knows of one item or mobile, as text the player can select and copy; read once, when it opens.</summary>
    public sealed partial class ObjectInspectorGump : AssistantDialog
    {
        private const string Title = "Object Inspector";
        private const int CaptionX = 20;
        /// <summary>
        /// Captions start at 20 and are 110 wide, so the value column begins right where they end.
        /// </summary>
        private const int ValueX = 130;
        private const int ValueWidth = 160;
        private const int CaptionWidth = 110;
        private const int FirstRowY = 20;
        private const int SwatchX = 190;
        private const ushort ValueHue = 63;
        private const byte CaptionFont = 255;

        /// <summary>
        /// The height is a first guess by type, since a mobile has more rows than an item; AddRows
        /// enlarges it if needed.
        /// </summary>
        public ObjectInspectorGump(VykEntity? entity)
            : base(310, entity is VykMobile ? 400 : 300, Title)
        {
            if (Window is null || entity is null)
            {
                Dispose();
                return;
            }

            CanMove = true;
            AddRows(entity);
        }

        private void AddRows(VykEntity entity)
        {
            // This label is only measured, and never added; its height sets the pitch of the rows.
            int rowHeight = CaptionFor("Serial:").Height;
            int y = FirstRowY;
            Row? previous = null;
            foreach (Row row in RowsOf(entity))
            {
                if (previous is { } before)
                {
                    // With a row height of 18, plain rows step by 20, a header comes 23 below its
                    // predecessor and the row under a header 18 below it. The tops run 20, 40, 60,
                    // 80, then 103 for the header and 121 after it.
                    y += row.IsHeader ? rowHeight + 5 : before.IsHeader ? rowHeight : rowHeight + 2;
                }

                AddRow(row, y, rowHeight);
                if (row.Caption == ColorCaption)
                {
                    AddSwatches(entity.Hue, y);
                }

                previous = row;
            }

            // A font taller than the rows were planned for would push the last rows over the frame.
            int needed = y + rowHeight + FirstRowY + 2 - Height;
            // Here y is the top of the last row. For a mobile at row height 18 that is 362, and
            // 362 + 18 + 20 + 2 - 400 makes the dialog grow by 2.
            if (needed > 0)
            {
                Grow(needed);
            }
        }

        private void AddRow(Row row, int y, int rowHeight)
        {
            AddAt(CaptionFor(row.Caption), CaptionX, y);
            // Only null leaves the box out; an empty name still gets an empty one.
            if (row.Value is { } value)
            {
                var box = new SelectableReadOnlyBox(FONT, StbTextBox.NoLimit, ValueWidth, isunicode: true, FontStyle.None, ValueHue)
                {
                    Width = ValueWidth,
                    Height = rowHeight,
                };
                box.SetText(value);
                AddAt(box, ValueX, y);
            }
        }

        /// <summary>The 32 steps of a hue, when the hue table has it.</summary>
        private void AddSwatches(ushort hue, int y)
        {
            if (hue == 0 || hue > HuesLoader.Instance.HuesCount)
            {
                return;
            }

            for (ushort i = 0; i < 32; i++)
            {
                // The bars stand 3 apart, so 32 of them run from 190 to 286 and stay inside the
                // value column, which ends at 290.
                AddAt(new ColorBox(3, 14, hue, HuesLoader.Instance.GetPolygoneColor(i, hue)), SwatchX + (3 * i), y + 3);
            }
        }

        private static Label CaptionFor(string caption) =>
            new(caption, isunicode: true, TextHue, CaptionWidth, CaptionFont);
    }
}

/*
 * Shows one item picture on the figure and turns pointer input into actions on the item with its
 * serial. Each frame, Update either lifts the pressed item or, while the pointer is over it,
 * publishes it as SelectedObject.Object; moving over it and releasing a button publish it too, and
 * a left double click uses it. PaperDollInteractable creates these pictures and grants CanLift
 * afterwards, so one left alone cannot be lifted.
 */
namespace Velkyn.Game.UI.Controls.Items;

public partial class PaperDollInteractable
{
    /// <summary>One worn item on the figure.</summary>
    public sealed class GumpPicEquipment : GumpPic
    {
        public GumpPicEquipment(uint serial, int x, int y, ushort graphic, ushort hue, Layer layer)
            : base(x, y, graphic, hue)
        {
            (LocalSerial, Layer) = (serial, layer);
            // GumpPicBase has just set this to true; without the reset, the picture would count as
            // movable.
            CanMove = false;
            // A preview of the held item has serial 0 and gets no tooltip; the cast also rules out
            // serials from 0x80000000 up, which turn negative.
            if ((int)serial > 0 && World.InGame)
            {
                SetTooltip(serial);
            }
        }

        public Layer Layer { get; }

        public bool CanLift { get; set; }

        public override void Update(double totalMS, double frameMS)
        {
            base.Update(totalMS, frameMS);
            if (!World.InGame)
            {
                return;
            }

            if (CanLift && ItemPress.IsOn(this) && (ItemPress.IsLong || Mouse.LDroppedOffset != Point.Zero))
            {
                Lift();
            }
            else if (MouseIsOver)
            {
                Select();
            }
        }

        protected override void OnMouseOver(int x, int y) => Select();

        protected override void OnMouseUp(int x, int y, MouseButtonType button)
        {
            Select();
            base.OnMouseUp(x, y, button);
        }

        protected override bool OnMouseDoubleClick(int x, int y, MouseButtonType button)
        {
            if (button == MouseButtonType.Left && World.InGame)
            {
                GameActions.DoubleClick(LocalSerial);
            }

            // A left double click counts as handled even out of game, when nothing is sent.
            return button == MouseButtonType.Left;
        }

        private void Lift()
        {
            GameActions.PickUp(LocalSerial, 0, 0);
            Mouse.LDropPosition = Mouse.Position;
            if (Layer is Layer.OneHanded or Layer.TwoHanded)
            {
                World.Player?.UpdateAbilities();
            }
        }

        private void Select() => SelectedObject.Object = World.Get(LocalSerial);
    }
}

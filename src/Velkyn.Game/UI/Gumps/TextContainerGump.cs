using Velkyn.Game.Objects.Texts;

namespace Velkyn.Game.UI.Gumps;

/// <summary>A window that shows the overhead texts of the items it displays.</summary>
public abstract class TextContainerGump(uint local, uint server) : Gump(local, server)
{
    private const int TextLifetime = 4000;

    public TextRenderer TextRenderer { get; } = new();

    /// <summary>Whether the items that a container or mobile holds are displayed here.</summary>
    public virtual bool ShowsContentsOf(uint container) => LocalSerial == container;

    public void AddText(TextObject? text)
    {
        if (text != null)
        {
            text.Time = (long)Time.Ticks + TextLifetime;
            TextRenderer.AddMessage(text);
        }
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (base.Draw(batcher, x, y))
        {
            TextRenderer.ProcessWorldText();
            TextRenderer.Draw(batcher, x, y, renderIndex: -1, isGump: true);
        }

        return true;
    }

    /// <summary>
    /// A click on something shown here: it answers the target cursor, or else asks for the name unless a second click follows.
    /// </summary>
    protected void ClickEntity(Entity entity)
    {
        if (TargetManager.IsTargeting)
        {
            bool isInspecting = TargetManager.TargetingState == CursorTarget.SetTargetClientSide;
            TargetManager.Target(entity.Serial);
            InspectorGump.Open(isInspecting ? entity : null);
            Mouse.CancelDoubleClick = true;
            Mouse.LastLeftButtonClickTime = 0;
        }
        else if (!DelayedObjectClickManager.IsEnabled)
        {
            Point pressed = Mouse.Position - Mouse.LDroppedOffset - Location;
            DelayedObjectClickManager.Set(entity.Serial, pressed.X, pressed.Y, Time.Ticks + Mouse.DoubleClickDelay);
        }
    }

    protected override void OnDisposed()
    {
        TextRenderer.UnlinkD();
        base.OnDisposed();
    }
}

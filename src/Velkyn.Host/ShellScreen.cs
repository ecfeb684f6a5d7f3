using Velkyn.Engine.Windowing;
using Velkyn.Host.Menu;

namespace Velkyn.Host;

/// <summary>A page that fills the window while its component is enabled, which at first it is not.</summary>
public abstract class ShellScreen : HostComponent
{
    /// <summary>The bands above and below the content, kept free for the language button and the menu button.</summary>
    public const float Margin = 50;

    protected ShellScreen(Widget parent)
    {
        Enabled = false;
        View = parent.Add(new Page { Visible = false });
    }

    public Widget View { get; }

    public static void KeepWindowLargeEnough() => Screen.SetMinimumSize(640, 480);

    protected override void OnEnable() => View.Visible = true;

    protected override void OnDisable() => View.Visible = false;

    /// <summary>Adds a card that is as tall as its content, where there is room, and centred below a given height.</summary>
    protected Card AddCard(float widest, float fromHeight = 0)
    {
        Card card = View.Add(new Card());
        card.Placement = page =>
        {
            Box room = page.Inset(Theme.Gap, Margin) with { Top = MathF.Max(Margin, page.Height * fromHeight) };
            float width = MathF.Min(widest, room.Width);
            return Box.Around(room.Center, width, MathF.Min(card.Measure(width), room.Height));
        };
        return card;
    }

    private sealed class Page : Widget
    {
        private const float Indent = 16;

        public Page()
        {
            Add(new Label("Velkyn") { Style = Theme.Title, Color = Theme.Accent })
                .Placement = page => new Box(Indent, 0, page.Center.X, Margin);
            Add(new VersionTextPresenter()).Placement = page => new Box(Indent, page.Bottom - Margin, page.Center.X, page.Bottom);
        }

        protected override void Draw(Painter painter)
        {
            painter.Fill(Bounds, Theme.Backdrop);
            base.Draw(painter);
        }
    }
}

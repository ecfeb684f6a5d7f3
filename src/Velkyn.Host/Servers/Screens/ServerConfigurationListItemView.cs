/*
 * Binds two buttons to one configuration and hands it to select or addOrEdit, depending on which
 * is clicked; the texts are taken when the row is built, so a changed configuration needs a new
 * row.
 */
namespace Velkyn.Host.Servers.Screens;

/// <summary>One configuration in the list: a large button with its name and address, and a small one beside it.</summary>
public sealed class ServerConfigurationListItemView : Row
{
    private const float RowHeight = 54;

    public ServerConfigurationListItemView(
        ServerConfiguration configuration,
        string caption,
        Action<ServerConfiguration> select,
        Action<ServerConfiguration> addOrEdit)
    {
        Add(new SelectButton(configuration) { Height = RowHeight }).Clicked += () => select(configuration);
        Add(new Button(caption, () => addOrEdit(configuration)) { Width = 72 });
    }

    private sealed class SelectButton(ServerConfiguration configuration) : Button(configuration.Name ?? "")
    {
        private readonly string _address = $"{configuration.VykServerUrl}:{configuration.VykServerPort}";

        protected override void DrawFace(Painter painter, Paint ink)
        {
            Box face = Bounds.Inset(14, 8);
            // Keeps the last 20 units free for the arrow, which is drawn right-aligned in the
            // whole face, so that a long name or address does not run into it.
            Box words = face with { Right = face.Right - 20 };
            painter.Text(Text, words with { Bottom = face.Center.Y }, Theme.Strong, ink);
            painter.Text(_address, words with { Top = face.Center.Y }, Theme.Small, Theme.Muted);
            painter.Text("›", face, Theme.Title, IsHovered ? Theme.Accent : Theme.Muted, TextAlign.Right);
        }
    }
}

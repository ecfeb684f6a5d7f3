namespace Velkyn.Game.UI.Chat;

/// <summary>
/// A received text that is drawn into a texture only when it is first shown, so that one pushed out by a flood before
/// anybody saw it costs no texture, and whose length has a limit, so that one long text cannot take a tall texture.
/// </summary>
internal sealed class DeferredText(string text, byte font, ushort hue, bool isUnicode, FontStyle style)
{
    /// <summary>Far more than fits in the journal's or the chat's view, where each text is a few lines at most.</summary>
    public const int LongestText = 1000;

    public string Text { get; } = text.Length > LongestText ? text[..LongestText] : text;

    /// <summary>The picture, once <see cref="Render"/> has made it.</summary>
    public RenderedText? Rendered { get; private set; }

    /// <summary>The picture, made on the first call with the width that it wraps at.</summary>
    public RenderedText Render(int maxWidth = 0) =>
        Rendered ??= RenderedText.Create(Text, hue, font, isUnicode, style, maxWidth: maxWidth);

    public void Destroy()
    {
        Rendered?.Destroy();
        Rendered = null;
    }
}

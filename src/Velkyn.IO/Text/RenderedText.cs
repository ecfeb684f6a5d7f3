using System.Diagnostics.CodeAnalysis;
using Velkyn.IO.Resources;
using Velkyn.Platform.Renderer;
using Velkyn.Utility;

namespace Velkyn.IO.Text;

/// <summary>A pooled piece of text in one of the game's fonts, drawn once into a texture.</summary>
/// <remarks>Only <see cref="Text"/> and <see cref="CreateTexture"/> redraw it; the other setters take effect then.</remarks>
public sealed partial class RenderedText
{
    /// <summary>Stands for the font that the client version speaks in.</summary>
    public const byte DefaultFont = 0xFF;

    private const int PoolSize = 3000;

    private static readonly QueuedPool<RenderedText> Pool = new(PoolSize);

    private string _text = string.Empty;
    private FontTexture? _texture;
    private MultilinesFontInfo? _info;

    public bool IsUnicode { get; set; }

    public byte Font
    {
        get;
        set => field = ResolveFont(value);
    }

    public TEXT_ALIGN_TYPE Align { get; set; }

    /// <summary>The width to wrap or crop at; 0 for none.</summary>
    public int MaxWidth { get; set; }

    /// <summary>The height limit of <see cref="FontStyle.CropTexture"/>.</summary>
    public int MaxHeight { get; set; }

    public FontStyle FontStyle { get; set; }

    /// <summary>The step of the hue's ramp that colours Unicode text.</summary>
    public byte Cell { get; set; }

    public bool IsHTML { get; set; }

    public bool RecalculateWidthByInfo { get; set; }

    public RawList<WebLinkRect> Links { get; private set; } = new(0);

    public ushort Hue { get; set; }

    /// <summary>The colour that HTML text starts in, as 0xBBGGRRAA.</summary>
    public uint HTMLColor { get; set; } = MultilinesFontData.NoColor;

    public bool HasBackgroundColor { get; set; }

    /// <summary>An ASCII text made with this flag is drawn through its own hue when the caller brings none.</summary>
    public bool SaveHitMap { get; private set; }

    public bool IsDestroyed { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public FontTexture? Texture => _texture;

    public int LinesCount => _texture is { IsDisposed: false } ? _texture.LinesCount : 0;

    [AllowNull]
    public string Text
    {
        get => _text;
        set
        {
            if (_text != (value ?? string.Empty))
            {
                _text = value ?? string.Empty;
                CreateTexture();
            }
        }
    }

    /// <summary>The font that <see cref="DefaultFont"/> stands for with this client version; any other font as it is.</summary>
    public static byte ResolveFont(byte font) =>
        font != DefaultFont ? font : VykFileManager.Options.Version >= ClientVersion.CV_305D ? (byte)1 : (byte)0;

    public static RenderedText Create(
        string? text,
        ushort hue = FontsLoader.NoHue,
        byte font = DefaultFont,
        bool isunicode = true,
        FontStyle style = FontStyle.None,
        TEXT_ALIGN_TYPE align = TEXT_ALIGN_TYPE.TS_LEFT,
        int maxWidth = 0,
        byte cell = 30,
        bool isHTML = false,
        bool recalculateWidthByInfo = false,
        bool saveHitmap = false)
    {
        RenderedText rendered = Pool.GetOne();
        rendered.IsDestroyed = false;
        rendered._text = text ?? string.Empty;
        rendered.Hue = hue;
        rendered.Font = font;
        rendered.IsUnicode = isunicode;
        rendered.FontStyle = style;
        rendered.Align = align;
        rendered.MaxWidth = maxWidth;
        rendered.Cell = cell;
        rendered.IsHTML = isHTML;
        rendered.RecalculateWidthByInfo = recalculateWidthByInfo;
        rendered.SaveHitMap = saveHitmap;
        rendered.HTMLColor = MultilinesFontData.NoColor;
        rendered.HasBackgroundColor = false;
        rendered.MaxHeight = rendered.Width = rendered.Height = 0;
        rendered.CreateTexture();

        return rendered;
    }

    /// <summary>Empties the pool; the texts in it gave up their textures when they were destroyed.</summary>
    public static void Dispose() => Pool.Clear();

    /// <summary>Draws the text anew with the current properties.</summary>
    public void CreateTexture()
    {
        ReleaseTexture();

        // A destroyed text sits in the pool, where nobody would release a new texture.
        if (_text.Length == 0 || IsDestroyed)
        {
            Width = Height = 0;
            LeaveHtmlMode();

            return;
        }

        Generate(FontsLoader.Instance);

        if (_texture != null)
        {
            (Width, Height, Links) = (_texture.Width, _texture.Height, _texture.Links);
        }
    }

    /// <summary>Gives the text back to the pool; the caller must not keep it.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
        {
            IsDestroyed = true;
            ReleaseTexture();
            Pool.ReturnOne(this);
        }
    }

    private void Generate(FontsLoader fonts)
    {
        if (IsHTML)
        {
            fonts.SetUseHTML(true, HTMLColor, HasBackgroundColor);
        }

        fonts.RecalculateWidthByInfo = RecalculateWidthByInfo;

        if (IsUnicode)
        {
            fonts.GenerateUnicode(ref _texture, Font, _text, Hue, Cell, MaxWidth, Align, FontStyle, MaxHeight);
        }
        else
        {
            fonts.GenerateASCII(ref _texture, Font, _text, Hue, MaxWidth, Align, FontStyle, MaxHeight);
        }

        LeaveHtmlMode();
        fonts.RecalculateWidthByInfo = false;
    }

    private void LeaveHtmlMode()
    {
        if (IsHTML)
        {
            FontsLoader.Instance.SetUseHTML(false);
        }
    }

    private void ReleaseTexture()
    {
        _texture?.Dispose();
        _texture = null;
        _info = null;
        Links.Clear();
    }
}

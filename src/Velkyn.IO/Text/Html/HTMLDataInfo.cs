namespace Velkyn.IO.Text.Html;

/// <summary>What one open tag says about the text inside it; a colour or link of 0 is not set.</summary>
internal readonly record struct HTMLDataInfo(
    HTML_TAG_TYPE Tag,
    FontStyle Flags = FontStyle.None,
    byte Font = HTMLDataInfo.NoFont,
    TEXT_ALIGN_TYPE Align = TEXT_ALIGN_TYPE.TS_LEFT,
    uint Color = 0,
    ushort Link = 0)
{
    public const byte NoFont = 0xFF;
}

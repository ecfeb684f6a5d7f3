namespace Velkyn.IO.Text;

/// <summary>Where a line of text sits within its width.</summary>
public enum TEXT_ALIGN_TYPE
{
    TS_LEFT = 0,
    TS_CENTER = 1,
    TS_RIGHT = 2,
}

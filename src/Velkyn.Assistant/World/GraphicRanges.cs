namespace Velkyn.Assistant.WorldModel;

/// <summary>A fixed set of graphics given as inclusive ranges.</summary>
internal sealed class GraphicRanges((ushort First, ushort Last)[] ranges)
{
    public bool Contains(ushort graphic)
    {
        foreach ((ushort first, ushort last) in ranges)
        {
            if (graphic >= first && graphic <= last)
            {
                return true;
            }
        }

        return false;
    }
}

namespace Velkyn.Game.Tables.Housing;

/// <summary>One row of a house-design table: a line of numbers that describes a set of building pieces.</summary>
public abstract class CustomHouseObject(int columnCount, int graphicCount)
{
    private readonly int[] _columns = new int[columnCount];

    public virtual int Category => _columns[0];

    /// <summary>The locked-feature bits of which the account needs one; 0 when the row is open to all.</summary>
    public virtual int FeatureMask => _columns[^1];

    public ushort[] Graphics { get; } = new ushort[graphicCount];

    protected virtual int FirstNumericColumn => 0;

    /// <summary>Fills the row from a line; false for a header, a short line or anything else that is no row.</summary>
    public bool Parse(string text)
    {
        string[] pieces = text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length < _columns.Length)
        {
            return false;
        }

        for (int i = FirstNumericColumn; i < _columns.Length; i++)
        {
            if (!int.TryParse(pieces[i], out _columns[i]))
            {
                return false;
            }
        }

        FillGraphics();
        return true;
    }

    /// <summary>The position of a graphic within the row, or -1.</summary>
    public virtual int Contains(ushort graphic) => Array.IndexOf(Graphics, graphic);

    protected abstract void FillGraphics();

    protected int Column(int index) => _columns[index];

    protected void CopyGraphics(int firstColumn) => SetGraphics(_columns.AsSpan(firstColumn, Graphics.Length));

    protected void SetGraphics(params ReadOnlySpan<int> graphics)
    {
        for (int i = 0; i < graphics.Length; i++)
        {
            Graphics[i] = (ushort)graphics[i];
        }
    }
}

namespace Velkyn.Game.Objects.Animation;

/// <summary>
/// The last two compositions of a figure, each drawn again while nothing that it follows from changes: a walker that
/// stops and goes on, or turns to and fro, comes back to a picture that it has just left.
/// </summary>
internal sealed class KeptFigure
{
    private KeptComposition _current = new(), _left = new();

    /// <summary>Whether the next draw may draw the parts last composed.</summary>
    public bool IsKept => _current.IsKept;

    /// <summary>
    /// Draws the parts kept for the key in the frame <paramref name="frameIndex"/> of their action and gives the
    /// figure's extent, if either composition was made for this key and each of its parts still has a frame to show.
    /// </summary>
    public bool TryDraw(in FigureKey key, int frameIndex, VelkynBatcher2D batcher, Mobile mobile, Point feet, out Rectangle extent)
    {
        if (!_current.Holds(key) && _left.Holds(key))
        {
            (_current, _left) = (_left, _current);
        }

        return _current.TryDraw(key, frameIndex, batcher, mobile, feet, out extent);
    }

    /// <summary>Starts keeping what is composed for a key; the composition for another key is kept as the one left.</summary>
    public void Begin(in FigureKey key)
    {
        if (_current.IsKept && !_current.Holds(key))
        {
            (_current, _left) = (_left, _current);
        }

        _current.Begin(key);
    }

    /// <summary>Ends the composition, which is kept only if nothing in it follows from more than the key and the frame.</summary>
    public void End(bool isKept) => _current.End(isKept);

    /// <summary>Lets the next draw compose the figure anew, whatever its key.</summary>
    public void Forget()
    {
        _current.Forget();
        _left.Forget();
    }

    public void AddSprite(AnimationDirection source, Point feet, Vector3 hue, GameObject? light) =>
        _current.AddSprite(source, feet, hue, light);

    public void AddShadow(AnimationDirection source, Point feet) => _current.AddShadow(source, feet);

    public void AddLight(GameObject light, Point at) => _current.AddLight(light, at);
}

namespace Velkyn.Game.Objects;

/// <summary>Anything the pointer can be on in the world view: an object on a tile, or a text above one.</summary>
public abstract class BaseGameObject : LinkedObject
{
    /// <summary>The position in pixels after the viewport's offset.</summary>
    public Point RealScreenPosition;
}

/*
 * Stretches the scene's finished picture over its bounds, then draws the selection, the overhead
 * texts and its child controls over it. A release of the mouse here also decides which text box
 * gets the keyboard.
 */
using Velkyn.Game.Scenes;

namespace Velkyn.Game.UI.Controls;

/// <summary>Shows the scene's picture of the world, with the overhead texts on top.</summary>
public sealed class WorldViewport : Control
{
    private readonly GameScene _scene;
    private XBREffect? _xBR;

    public WorldViewport(GameScene scene, int x, int y, int width, int height)
    {
        _scene = scene;
        Bounds = new Rectangle(x, y, width, height);
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (_scene.ViewportTexture is not { } picture)
        {
            return false;
        }

        // The clip lasts until the method returns, so the overheads and children are cut at the
        // edges too.
        using var clip = new ClipScope(batcher, x, y, Width, Height);
        if (clip.IsEmpty)
        {
            return true;
        }

        if (ProfileManager.Current is { UseXBR: true })
        {
            // Made at the first draw that needs it, since it takes the batcher's graphics device,
            // and kept until the control is disposed.
            _xBR ??= new XBREffect(batcher.GraphicsDevice);
            _xBR.SetSize(picture.Width, picture.Height);
            batcher.CustomEffect = _xBR;
        }

        batcher.DrawStretched(picture, x, y, Width, Height);
        // Cleared before the selection and texts, which would otherwise be drawn through the
        // effect as well.
        batcher.CustomEffect = null;
        _scene.DrawSelection(batcher);
        _scene.DrawOverheads(batcher, x, y);
        base.Draw(batcher, x, y);
        return true;
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        // Over the world or over nothing, the chat's text box takes the keyboard; over another
        // control, the first one in it that accepts typing.
        Control? taker = UIManager.MouseOverControl is null or WorldViewport
            ? UIManager.SystemChat?.TextBoxControl
            : UIManager.MouseOverControl.GetFirstControlAcceptKeyboardInput();
        if (taker is { HasKeyboardFocus: false })
        {
            taker.SetKeyboardFocus();
        }

        base.OnMouseUp(x, y, button);
    }

    protected override void OnDisposed() => _xBR?.Dispose();
}

namespace Velkyn.Game.UI.Controls.Choosing;

/// <summary>The look of an <see cref="HSliderBar"/>.</summary>
public enum HSliderBarStyle
{
    MetalWidgetRecessedBar,
    BlueWidgetNoBar,
}

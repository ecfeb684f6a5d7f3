/*
 * Places house pieces in two ways that meet in Apply: Press acts at once with the chosen tool, and
 * Update, while the button stays down, paints again when the pointer reaches another tile, until
 * Release.
 */
namespace Velkyn.Game.Scenes.Interaction;

/// <summary>
/// Applies the house designer's tool on a press, and paints its piece over the tiles that the held button sweeps.
/// </summary>
internal sealed class DesignBrush
{
    private const uint StrokeInterval = 50;

    private bool _isDown;
    private Point _lastTile;
    private uint _nextStrokeTime;

    public void Press(HouseCustomizationManager designer)
    {
        _isDown = true;
        if (designer.HasTool && SelectedObject.LastObject is GameObject place)
        {
            Apply(designer, place);
        }
    }

    public void Release() => _isDown = false;

    public void Update()
    {
        // Only the latest tile is remembered, so one that is left and entered again is painted
        // again. A stroke at tick 1000 holds the next back until 1050.
        if (_isDown && !ItemHold.Enabled && Time.Ticks >= _nextStrokeTime
            && World.CustomHouseManager is { SelectedGraphic: not 0, SeekTile: false, Erasing: false } designer
            && SelectedObject.LastObject is GameObject place && new Point(place.X, place.Y) != _lastTile)
        {
            Apply(designer, place);
            _nextStrokeTime = Time.Ticks + StrokeInterval;
        }
    }

    private void Apply(HouseCustomizationManager designer, GameObject place)
    {
        _lastTile = new Point(place.X, place.Y);
        designer.OnTargetWorld(place);
    }
}

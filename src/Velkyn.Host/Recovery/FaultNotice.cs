using Velkyn.Engine.Storage;
using Velkyn.Game;
using Velkyn.Game.Scenes;

namespace Velkyn.Host.Recovery;

/// <summary>
/// After an unhandled exception: saves what the player would lose, and says where the log is while the game goes on.
/// </summary>
public sealed class FaultNotice : HostComponent
{
    private const float Widest = 560;

    private readonly FaultLog _log;
    private readonly Card _card;
    private readonly Label _whereabouts = new() { Wraps = true, Color = Theme.Muted };
    private int _faultsNoticed;

    public FaultNotice(Widget parent, FaultLog log)
    {
        _log = log;
        _card = parent.Add(new Card { Visible = false, Placement = Place });
        _card.Add(new Label("Something went wrong") { Style = Theme.Strong, Color = Theme.Danger });
        _card.Add(new Label("Velkyn has saved what it could. If it misbehaves now, please restart it.") { Wraps = true });
        _card.Add(_whereabouts);
        _card.Add(new Row(new Widget(), new Button("Close", () => _card.Visible = false) { Width = 120 }));
    }

    public static void SaveGame()
    {
        PreferenceStore.Save();
        if (Client.Game is { } game)
        {
            Settings.GlobalSettings.Save();
            game.GetScene<GameScene>()?.Save();
        }
    }

    // Between frames rather than in the failing call, where the windows may be half changed.
    protected override void Update()
    {
        if (_faultsNoticed == _log.Count)
        {
            return;
        }

        _faultsNoticed = _log.Count;
        _whereabouts.Text = _log.Whereabouts;
        _card.Visible = true;
        SaveGame();
    }

    private Box Place(Box window)
    {
        float width = MathF.Min(Widest, window.Width - (2 * Theme.Gap));
        float left = window.Center.X - (width / 2);
        return new Box(left, ShellScreen.Margin, left + width, ShellScreen.Margin + _card.Measure(width));
    }
}

namespace Velkyn.Game.UI.Controls.Editing;

/// <summary>The undo and redo steps of one text.</summary>
/// <remarks>A step is a whole text, not a difference, so it stays valid when the owner sets the text directly.</remarks>
internal sealed class EditHistory
{
    private const int MaxSteps = 100;

    private readonly List<Step> _undo = [];
    private readonly List<Step> _redo = [];

    public void Record(Step before)
    {
        if (_undo.Count == MaxSteps)
        {
            _undo.RemoveAt(0);
        }

        _undo.Add(before);
        _redo.Clear();
    }

    public Step? Undo(Step present) => Travel(_undo, _redo, present);

    public Step? Redo(Step present) => Travel(_redo, _undo, present);

    public void Clear()
    {
        _undo.Clear();
        _redo.Clear();
    }

    private static Step? Travel(List<Step> from, List<Step> to, Step present)
    {
        if (from.Count == 0)
        {
            return null;
        }

        Step step = from[^1];
        from.RemoveAt(from.Count - 1);
        to.Add(present);
        return step;
    }

    public readonly record struct Step(string Text, int Cursor);
}

using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.Platform.Input;

namespace Velkyn.Assistant.Window;

public sealed partial class AssistantGump
{
    /// <summary>The scrolling holder of the macro editor, which grows with its text; a click anywhere in it focuses the editor.</summary>
    public sealed class AreaContainer : ScrollArea
    {
        private readonly StbTextBox _textBox;

        public AreaContainer(int x, int y, int width, int height, StbTextBox textBox)
            : base(x, y, width, height, normalScrollbar: true, height)
        {
            _textBox = textBox;
            _textBox.IsEditable = false;
            var item = new ScrollAreaItem();
            item.Add(_textBox);
            Add(item);
            _textBox.TextChanged += OnEditorTextChanged;
            FitEditor();
        }

        protected override void OnMouseUp(int x, int y, MouseButtonType button)
        {
            base.OnMouseUp(x, y, button);
            _textBox.SetKeyboardFocus();
        }

        private void OnEditorTextChanged(object? sender, EventArgs e) => FitEditor();

        /// <summary>The editor is as tall as its text, and the rows size again, so that the scroll range follows it.</summary>
        private void FitEditor()
        {
            _textBox.Height = _textBox.TotalHeight;
            foreach (Control child in Children)
            {
                if (child is ScrollAreaItem row)
                {
                    row.OnPageChanged();
                }
            }
        }
    }
}

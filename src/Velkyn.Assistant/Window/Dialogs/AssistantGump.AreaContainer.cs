using Velkyn.Assistant.Window.Editor;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.Platform.Input;

namespace Velkyn.Assistant.Window;

public sealed partial class AssistantGump
{
    /// <summary>
    /// The scrolling holder of the macro editor, which grows with its text and keeps the caret's line in view; a click
    /// anywhere in it focuses the editor.
    /// </summary>
    public sealed class AreaContainer : ScrollArea
    {
        private readonly ScriptTextBox _textBox;
        private int _followedCaret = -1;
        private bool _textChanged;

        public AreaContainer(int x, int y, int width, int height, ScriptTextBox textBox)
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

        public override void Update(double totalMS, double frameMS)
        {
            base.Update(totalMS, frameMS);
            FollowCaret();
        }

        protected override void OnMouseUp(int x, int y, MouseButtonType button)
        {
            base.OnMouseUp(x, y, button);
            _textBox.SetKeyboardFocus();
        }

        private void OnEditorTextChanged(object? sender, EventArgs e)
        {
            _textChanged = true;
            FitEditor();
        }

        /// <summary>Once the text or the caret has changed, scrolls just far enough that the caret's line is in view.</summary>
        /// <remarks>Only then, so that the wheel still scrolls the view away from a caret that stays where it is.</remarks>
        private void FollowCaret()
        {
            if (!_textChanged && _textBox.CaretIndex == _followedCaret)
            {
                return;
            }

            (_textChanged, _followedCaret) = (false, _textBox.CaretIndex);
            (int top, int height) = _textBox.CaretLine;
            if (top < ScrollValue)
            {
                ScrollValue = top;
            }
            else if (top + height > ScrollValue + Height)
            {
                ScrollValue = top + height - Height;
            }
        }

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

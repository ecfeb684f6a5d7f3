using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.Game.UI.Controls.Shapes;

namespace Velkyn.Assistant.Window;

// The Agents pages' shared parts, and the hooks through which the window reaches the Hotkeys, Macros and Agents pages.
public sealed partial class AssistantGump
{
    private const int ButtonGroupSize = 64;

    partial void OnPageButtonClick(int buttonID, ref bool handled)
    {
        var id = (ButtonType)buttonID;
        handled = true;
        switch ((int)id / ButtonGroupSize * ButtonGroupSize)
        {
            case (int)ButtonType.PlayMacro:
                OnMacroButtonClick(id);
                break;
            default:
                handled = false;
                break;
        }
    }

    partial void RefreshPagesFromSettings()
    {
        UpdateMacroListGump(MacroSelected);
        SetMacroText();
    }

    partial void FeaturesChanged()
    {
        if (!Engine.Instance.AllowBit(FeatureBit.LoopingMacros))
        {
            DisableLoop();
        }
    }

    /// <summary>A grey frame with its title in the labels' hue and font.</summary>
    private void PageFrame(int x, int y, int width, int height, int page, string title) =>
        Line.CreateRectangleArea(this, x, y, width, height, page, FrameColor, 1, title, LabelHue, FONT);

    /// <summary>The key of the list's selected row, or none.</summary>
    private static object? SelectedRowTag(ScrollArea list) =>
        list.FindControls<ScrollAreaItem>().SelectMany(row => row.FindControls<Control>())
            .FirstOrDefault(row => row is NiceButton { IsSelected: true } or Controls.NiceButtonStbText { IsSelected: true })?.Tag;

    /// <summary>The window's key boxes follow every binding made or removed, wherever it was made.</summary>
    private void FollowBindings()
    {
        HotKeys.KeyBound = name =>
        {
            if (IsDisposed)
            {
                return;
            }

            if (name == SelectedHK && _hotkeyBox is { } box)
            {
                ShowKeyOf(box, name);
            }

            if (name == MacroSelected)
            {
                ShowKeyOf(_macroHotkeyBox, name);
            }
        };
        HotKeys.KeyUnbound = name =>
        {
            if (IsDisposed)
            {
                return;
            }

            if (name == SelectedHK)
            {
                SelectedHK = null;
            }

            if (name == MacroSelected)
            {
                ShowKeyOf(_macroHotkeyBox, name);
            }
        };
    }

    partial void BuildAgentsPages()
    {
        FollowBindings();
    }
}

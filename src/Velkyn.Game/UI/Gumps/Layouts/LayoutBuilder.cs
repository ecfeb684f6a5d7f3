/*
 * Turns the text commands of a layout into controls on a window. TryBuild splits each command into
 * words and hands them to Run, which changes the window's settings, moves on the current page or
 * radio group, attaches a tooltip to the newest control, or creates a control through
 * CreateControl. Order matters, since a command acts on the state that earlier ones left behind.
 * Once all commands have run, ApplyTransparency works out which controls a checker shows through.
 */
using System.Globalization;

namespace Velkyn.Game.UI.Gumps.Layouts;

/// <summary>Carries out the commands of one layout on a window.</summary>
internal sealed class LayoutBuilder(Gump window, IReadOnlyList<string> lines)
{
    private const float Translucent = 0.5f;

    private readonly TextFileParser _words = new("", [' ', ','], [], ['@', '@']);
    /// <summary>
    /// Kept in the order of the layout, on which both TooltipOwner and the search for checkers
    /// depend.
    /// </summary>
    private readonly List<Control> _controls = [];
    private int _page;
    /// <summary>
    /// Rises at "group" and at "endgroup" alike, so radio buttons after either one belong to a new
    /// group.
    /// </summary>
    private int _group;
    private bool _hasTextEntry;

    /// <summary>
    /// The newest control, whatever its page; null while no control exists or when the client
    /// features leave tooltips off.
    /// </summary>
    private Control? TooltipOwner => World.ClientFeatures.TooltipsEnabled && _controls is [.., Control last] ? last : null;

    /// <summary>Stops at the first command that lacks a number or has a bad one.</summary>
    public bool TryBuild(List<string> commands)
    {
        // After a failure the controls already added stay on the window and transparency is not
        // applied, so the caller has to act on false.
        foreach (string command in commands)
        {
            // A missing word also ends up in the catch, since indexing a list past its end throws
            // an ArgumentOutOfRangeException, which is an ArgumentException.
            try
            {
                if (_words.GetTokens(command) is { Count: > 0 } parts)
                {
                    Run(parts);
                }
            }
            catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
            {
                Log.Warn($"The layout of window 0x{window.ServerSerial:X8} is malformed at '{command.Trim()}': {error.Message}");
                return false;
            }
        }

        if (_controls.Exists(control => control is CheckerTrans))
        {
            ApplyTransparency();
        }

        return true;
    }

    private void Run(List<string> parts)
    {
        string name = parts[0].ToLowerInvariant();
        switch (name)
        {
            case "page":
                // A "page" without a number keeps the current page.
                _page = parts.Count > 1 ? parts.Number(1) : _page;
                break;
            case "group" or "endgroup":
                _group++;
                break;
            case "nomove":
                window.BlockMovement = true;
                break;
            case "noclose":
                window.CanCloseWithRightClick = false;
                break;
            case "nodispose":
                window.CanCloseWithEsc = false;
                break;
            case "noresize":
            // The condition belongs to "text" alone: one with fewer than 5 words is skipped
            // without failing the layout, while "noresize" is ignored at any length.
            case "text" when parts.Count < 5:
                break;
            case "mastergump":
                Log.Warn("Gump part 'mastergump' not handled.");
                break;
            case "itemproperty":
                AttachProperties(parts);
                break;
            case "tooltip":
                AttachTooltip(parts);
                break;
            // The control is created as part of the match, so a name that CreateControl does not
            // know gives null and falls through to the warning.
            case var _ when CreateControl(name, parts) is { } control:
                _controls.Add(control);
                window.Add(control, _page);
                break;
            default:
                Log.Warn(parts[0]);
                break;
        }
    }

    private Control? CreateControl(string name, List<string> parts) => name switch
    {
        "resizepic" => new ResizePic(parts),
        "gumppic" => VirtuePictures.MarkIfVirtue(new GumpPic(parts), parts),
        "gumppictiled" => new GumpPicTiled(parts),
        "tilepic" or "tilepichue" => new StaticPic(parts),
        "button" => new Button(parts),
        "buttontileart" => new ButtonTileArt(parts),
        "checkbox" => new Checkbox(parts, lines),
        "radio" => new RadioButton(_group, parts, lines),
        "checkertrans" => new CheckerTrans(parts),
        "text" => new Label(parts, lines),
        "croppedtext" => new CroppedText(parts, lines),
        "htmlgump" => new HtmlControl(parts, lines),
        "xmfhtmlgump" => LocalizedHtml.Plain(parts),
        "xmfhtmlgumpcolor" => LocalizedHtml.Colored(parts),
        "xmfhtmltok" => LocalizedHtml.WithArguments(parts),
        "textentry" or "textentrylimited" => CreateTextEntry(parts),
        _ => null,
    };

    private StbTextBox CreateTextEntry(List<string> parts)
    {
        var entry = new StbTextBox(parts, lines);
        // Only the first text entry of the layout takes the keyboard; later ones must not pull the
        // focus away.
        if (!_hasTextEntry)
        {
            _hasTextEntry = true;
            entry.SetKeyboardFocus();
        }

        return entry;
    }

    private void AttachProperties(List<string> parts)
    {
        if (TooltipOwner is not { } owner)
        {
            return;
        }

        owner.SetTooltip(SerialHelper.Parse(parts[1]));
        // Properties are requested only if no revision is known or it is 0. This parse accepts
        // only decimal digits, so a serial written as 0x40 brings no request.
        if (uint.TryParse(parts[1], CultureInfo.InvariantCulture, out uint serial)
            && (!World.OPL.TryGetRevision(serial, out uint revision) || revision == 0))
        {
            PacketHandlers.AddRureVodavuRequest(serial);
        }
    }

    private void AttachTooltip(List<string> parts)
    {
        // A tooltip that is neither missing nor plain text is left alone, because text can only be
        // joined to text.
        if (TooltipOwner is not { Tooltip: null or string } owner)
        {
            return;
        }

        // Words after the number are arguments for the cliloc text and are joined by tabs.
        string? text = parts.Count > 2
            ? ClilocLoader.Instance.Translate(parts.Number(1), string.Join('\t', parts.Skip(2)), capitalize: true)
            : ClilocLoader.Instance.GetString(parts.Number(1));
        // A second "tooltip" for the same control adds a line below the first.
        owner.SetTooltip(owner.Tooltip is string earlier ? $"{earlier}\n{text}" : text);
    }

    /// <summary>What comes before a checker on its page shows through; what follows the last one is opaque.</summary>
    private void ApplyTransparency()
    {
        // Coverage is worked out at the start and again after each checker. With a picture, a
        // checker and a label all on page 1, the picture gets 0.5 and the label, with no checker
        // ahead, gets 0.
        bool isCovered = HasCheckerAhead(0, page: 0);
        for (int i = 0; i < _controls.Count; i++)
        {
            if (_controls[i] is CheckerTrans checker)
            {
                isCovered = HasCheckerAhead(i + 1, checker.Page);
            }
            else
            {
                _controls[i].Alpha = isCovered ? Translucent : 0;
            }
        }
    }

    /// <summary>Page 0 stands for itself and for the first other page that follows.</summary>
    private bool HasCheckerAhead(int start, int page)
    {
        for (int i = start; i < _controls.Count; i++)
        {
            // Once a page other than 0 is met it stays fixed. From page 0, controls on pages 0, 2
            // and 3 with the checker on 3 settle on page 2 and give false.
            page = page == 0 ? _controls[i].Page : page;
            if (_controls[i] is CheckerTrans checker && checker.Page == page)
            {
                return true;
            }
        }

        return false;
    }
}

/*
 * Collects the looks of the new character in an Appearance and shows them on a paperdoll. Radio
 * buttons set gender and race, and each change goes through HandleGenreChange, which rebuilds the
 * style boxes and colour pickers. Those write their choices into the same Appearance, and
 * UpdateEquipments then dresses the preview from it. The name is checked and copied to the
 * character only when the player moves on.
 */
using Velkyn.Game.UI.Gumps.Login;

namespace Velkyn.Game.UI.Gumps.Creation;

/// <summary>The wizard's first page: name, gender, race, hair and colours around a picture of the character.</summary>
public sealed class CreateCharAppearanceGump : LoginScreenGump
{
    private const int GenderGroup = 0;
    private const int RaceGroup = 1;
    private const int MaxNameLength = 16;

    private readonly CharCreationGump _wizard;
    private readonly CharacterPreview _preview;
    private readonly Appearance _look = new();
    private readonly Dictionary<Buttons, RadioButton> _radios = [];

    /// <summary>The controls that depend on gender and race.</summary>
    private readonly List<Control> _options = [];
    private readonly StbTextBox _nameTextBox;
    private readonly PaperDollInteractable _paperDoll;

    internal CreateCharAppearanceGump(CharCreationGump wizard, CharacterPreview preview)
    {
        (_wizard, _preview) = (wizard, preview);
        AddBackdrop();
        _nameTextBox = AddAt(
            new StbTextBox(EntryFont, MaxNameLength, 200, false, FontStyle.Fixed, 1) { Width = 200, Height = 24 }, 257, 65);
        _paperDoll = new PaperDollInteractable(262, 135, preview.Character.Serial) { AcceptMouseInput = false };
        Add(_paperDoll);

        AddRadio(Buttons.Male, GenderGroup, 1808, new Point(425, 435), () => SetGender(isFemale: false));
        AddRadio(Buttons.Female, GenderGroup, 1805, new Point(425, 455), () => SetGender(isFemale: true));
        AddRadio(Buttons.Human, RaceGroup, 1794, new Point(180, 435), () => SetRace(RaceType.HUMAN));
        AddRadio(Buttons.Elf, RaceGroup, 1797, new Point(180, 455), () => SetRace(RaceType.ELF));
        if (Client.Version >= ClientVersion.CV_60144)
        {
            AddRadio(Buttons.Gargoyle, RaceGroup, 2003, new Point(60, 435), () => SetRace(RaceType.GARGOYLE));
        }

        AddBackArrow((int)Buttons.Prev);
        AddForwardArrow((int)Buttons.Next);
        // The handlers are attached by now, so these checks run SetGender and SetRace, which build
        // the first options and dress the preview. They must stay after the paperdoll is made,
        // because UpdateEquipments uses it.
        _radios[Buttons.Male].IsChecked = true;
        _radios[Buttons.Human].IsChecked = true;
    }

    private enum Buttons
    {
        Male,
        Female,
        Human,
        Elf,
        Gargoyle,
        Prev,
        Next,
    }

    public override void OnButtonClick(int buttonID)
    {
        switch ((Buttons)buttonID)
        {
            case Buttons.Prev:
                _wizard.StepBack();
                break;
            // This case must come before the plain Next, or an empty name would be let through.
            case Buttons.Next when _nameTextBox.Length == 0:
                _wizard.ShowMessage(Localized(3000612));
                break;
            case Buttons.Next:
                _preview.Character.Name = _nameTextBox.Text;
                _wizard.ShowProfessions();
                break;
            // The remaining ids belong to the captions beside the radio buttons. Checking the
            // radio raises its ValueChanged, which does the actual work; an id without a radio
            // does nothing.
            case var choice:
                _radios.GetValueOrDefault(choice)?.IsChecked = true;
                break;
        }
    }

    private void AddBackdrop()
    {
        AddFrame(3600, 82, 125, 151, 310);
        AddFrame(3600, 475, 125, 151, 310);
        Add(new GumpPic(280, 53, 1801));
        Add(new GumpPic(240, 73, 1802));
        Add(new GumpPicTiled(248, 73, 215, 16, 1803));
        Add(new GumpPic(463, 73, 1804));
        Add(new GumpPic(238, 98, 1800));
    }

    private void AddRadio(Buttons id, int group, ushort captionArt, Point place, Action chosen)
    {
        _radios[id] = AddAt(new RadioButton(group, 1896, 1895), place.X, place.Y);
        _radios[id].ValueChanged += (_, _) => chosen();
        // The caption shares the radio's id, which lets OnButtonClick find the radio it belongs
        // to.
        AddAt(ButtonArt.From(captionArt).Create((int)id), place.X + 20, place.Y);
    }

    private void SetGender(bool isFemale)
    {
        _look.IsFemale = isFemale;
        HandleGenreChange();
    }

    private void SetRace(RaceType race)
    {
        _look.Race = race;
        // A stored colour is a cell of a palette that depends on the race, so it means nothing
        // after a change of race. A change of gender keeps the colours, and AddColors selects them
        // again.
        _look.Colors.Clear();
        HandleGenreChange();
    }

    private void HandleGenreChange()
    {
        // The style lists depend on gender and race, so old positions could point to other styles.
        // The reset has to precede AddStyles, which passes the current style to the new box.
        _look.ResetStyles();
        // Disposed before the list forgets them, or the old boxes and pickers would remain on the
        // page beneath the new ones.
        _options.ForEach(option => option.Dispose());
        _options.Clear();

        bool isGargoyle = _look.Race == RaceType.GARGOYLE;
        ushort[] hairPallet = CharacterCreationValues.GetHairPallet(_look.Race);
        AddStyles(isGargoyle ? 1112309 : 3000121, 142, _look.HairStyles, _look.HairStyle, style => _look.HairStyle = style);
        AddColors(Appearance.Skin, 3000183, 141, CharacterCreationValues.GetSkinPallet(_look.Race));
        AddColors(Layer.Shirt, 3000440, 183);
        AddColors(Layer.Hair, isGargoyle ? 1112322 : 3000184, 267, hairPallet);
        if (!isGargoyle)
        {
            AddColors(Layer.Pants, 3000441, 225);
        }

        if (_look.HasFacialHair)
        {
            int caption = isGargoyle ? 1112511 : 3000122;
            AddStyles(caption, 186, _look.FacialHairStyles, _look.FacialHairStyle, style => _look.FacialHairStyle = style);
            AddColors(Layer.Beard, isGargoyle ? 1112512 : 3000446, 309, hairPallet);
        }

        // Comes last because AddColors has by then recorded a hue for each layer on offer, and the
        // preview reads those hues.
        UpdateEquipments();
    }

    private void AddStyles(int caption, int y, CharacterCreationValues.ComboContent styles, int selected, Action<int> chosen)
    {
        var box = new Combobox(97, y + 13, 120, styles.Labels, selected, 0, true, "", SmallFont);
        box.OnOptionSelected += (_, style) =>
        {
            chosen(style);
            UpdateEquipments();
        };
        _options.Add(AddAt(new Label(Localized(caption), isunicode: false, 0, font: SmallFont), 98, y));
        _options.Add(box);
        Add(box);
    }

    private void AddColors(Layer layer, int caption, int y, ushort[]? pallet = null)
    {
        CustomColorPicker picker = AddAt(new CustomColorPicker(Localized(caption), pallet), 489, y);
        // A layer without a stored colour gives index 0, the first cell. The handler is attached
        // only afterwards, so restoring a cell doesn't dress the preview halfway through the
        // rebuild; the line below records the hue instead.
        picker.SetSelectedIndex(_look.Colors.GetValueOrDefault(layer).Index);
        _look.Colors[layer] = (picker.SelectedIndex, picker.HueSelected);
        picker.ColorSelected += (_, _) =>
        {
            _look.Colors[layer] = (picker.SelectedIndex, picker.HueSelected);
            UpdateEquipments();
        };
        _options.Add(picker);
    }

    private void UpdateEquipments()
    {
        // The preview replaces the worn items, so the paperdoll is updated after it, not before.
        _preview.Show(_look);
        _paperDoll.Update();
    }
}

/*
 * Lays out a wizard page with three attribute sliders and a combo box plus slider for each skill
 * slot, then hands the choices to the wizard. The constructor fills the control arrays row by row
 * and links the sliders of each group afterwards. A click on anything but the back button is read
 * as a step forward, which goes through only if IsChoiceValid holds.
 */
namespace Velkyn.Game.UI.Gumps.Creation;

/// <summary>The wizard's page for sharing out attribute and skill points freely.</summary>
public sealed class CreateCharTradeGump : TradePageGump
{
    private const int ForwardButton = 1;
    private const int FirstAttributeCaption = 3000111;
    private const int AttributeCount = 3;

    private readonly CharCreationGump _wizard;
    private readonly HSliderBar[] _attributeSliders = new HSliderBar[AttributeCount];
    private readonly HSliderBar[] _skillSliders = new HSliderBar[CharCreationGump.SkillsCount];
    private readonly Combobox[] _skills = new Combobox[CharCreationGump.SkillsCount];

    public CreateCharTradeGump(CharCreationGump wizard)
        : base(titleX: 148)
    {
        _wizard = wizard;
        for (int row = 0; row < AttributeCount; row++)
        {
            int y = 170 + (80 * row);
            AddAt(new Label(Localized(FirstAttributeCaption + row), isunicode: false, 1, font: 1), 158, y);
            _attributeSliders[row] = AddSlider(164, y + 26, min: 10, max: 60, ProfessionInfo.VoidStats[row]);
        }

        // Skills that are not offered keep an empty entry, because leaving them out would shift
        // the later positions away from SortedSkills, which OnButtonClick indexes with the box's
        // selection.
        string[] names = [.. SkillsLoader.Instance.SortedSkills.Select(skill => IsOffered(skill.Index) ? skill.Name : "")];
        for (int row = 0; row < _skills.Length; row++)
        {
            int y = 172 + (70 * row);
            _skills[row] = new Combobox(344, y, 182, names, -1, 200, false, "Click here", SmallFont);
            Add(_skills[row]);
            _skillSliders[row] = AddSlider(344, y + 32, min: 0, max: 50, ProfessionInfo.VoidSkills[row, 1]);
        }

        AddForwardArrow(ForwardButton);
        // Pairing reads the finished arrays, so it has to follow both loops.
        Pair(_attributeSliders);
        Pair(_skillSliders);
    }

    /// <summary>
    /// Unset boxes drop out and repeats collapse, so the count matches only when every box holds a
    /// different skill: picks 4, 4 and 9 in three boxes count as 2 and fail.
    /// </summary>
    private bool IsChoiceValid =>
        _skills.Select(box => box.SelectedIndex).Where(index => index >= 0).Distinct().Count() == _skills.Length;

    public override void OnButtonClick(int buttonID)
    {
        if (buttonID == BackButton)
        {
            _wizard.StepBack();
        }
        else if (IsChoiceValid)
        {
            // SetAttributes gets the skill's own Index, not its place in the sorted list; Zip
            // matches box and slider by row.
            _wizard.SetAttributes(
                _skills.Zip(
                    _skillSliders, (box, slider) => (SkillsLoader.Instance.SortedSkills[box.SelectedIndex].Index, slider.Value)),
                [.. _attributeSliders.Select(slider => slider.Value)]);
        }
        else
        {
            _wizard.ShowMessage(Localized(1080032));
        }
    }

    private static bool IsOffered(int skill) => (SkillEntry.HardCodedName)skill switch
    {
        SkillEntry.HardCodedName.Stealth or SkillEntry.HardCodedName.Bushido or SkillEntry.HardCodedName.Spellweaving => false,
        SkillEntry.HardCodedName.Ninjitsu => CharCreationGump.HasEasternSkills,
        _ => true,
    };

    /// <summary>Makes each slider take its points from the others.</summary>
    private static void Pair(HSliderBar[] group)
    {
        // Links run both ways: three sliders give six calls, two for each pair.
        foreach (HSliderBar slider in group)
        {
            foreach (HSliderBar other in group.Where(other => other != slider))
            {
                slider.AddParisSlider(other);
            }
        }
    }

    private HSliderBar AddSlider(int x, int y, int min, int max, int value)
    {
        var slider = new HSliderBar(x, y, 93, min, max, value, HSliderBarStyle.MetalWidgetRecessedBar, true, 0, 0, true);
        Add(slider);
        return slider;
    }
}

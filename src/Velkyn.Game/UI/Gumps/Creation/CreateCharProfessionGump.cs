/*
 * Lays out professions as clickable tiles in two columns. A click goes to SelectProfession, which
 * either opens a category as a new list or gives the profession to the wizard. The same class
 * serves both levels, told apart by the category it was built with.
 */
namespace Velkyn.Game.UI.Gumps.Creation;

/// <summary>The wizard's list of professions, those of the top level or those of one category.</summary>
public sealed class CreateCharProfessionGump : TradePageGump
{
    private readonly CharCreationGump _wizard;
    private readonly ProfessionInfo? _category;

    public CreateCharProfessionGump(CharCreationGump wizard, ProfessionInfo? category)
        : base(titleX: 158)
    {
        (_wizard, _category) = (wizard, category);
        // ChildrenOf gives null when there is no category or it has no list of its own; the page
        // then shows the keys of the profession table.
        IEnumerable<ProfessionInfo> entries = ChildrenOf(category) ?? [.. ProfessionLoader.Instance.Professions.Keys];
        foreach ((int index, ProfessionInfo entry) in entries.Index())
        {
            // Even positions go left and odd ones right, with 70 between rows: position 3 lands at
            // 340, 238.
            AddAt(new ProfessionInfoGump(entry, SelectProfession), index % 2 == 0 ? 145 : 340, 168 + (70 * (index / 2)));
        }
    }

    public override void OnButtonClick(int buttonID)
    {
        // The list inside a top-level category goes back to the full list, which is the same
        // wizard step. Any other list leaves for the previous step.
        if (_category is { TopLevel: true })
        {
            _wizard.ShowProfessions();
        }
        else
        {
            _wizard.StepBack();
        }
    }

    private static List<ProfessionInfo>? ChildrenOf(ProfessionInfo? category) =>
        category is not null && ProfessionLoader.Instance.Professions.TryGetValue(category, out List<ProfessionInfo>? children)
            ? children
            : null;

    private void SelectProfession(ProfessionInfo info)
    {
        // A category without a list of children can't be opened, so it is treated as a profession.
        if (info.Type == ProfessionLoader.PROF_TYPE.CATEGORY && ChildrenOf(info) is not null)
        {
            _wizard.ShowProfessions(info);
        }
        else
        {
            _wizard.SetProfession(info);
        }
    }

    private sealed class ProfessionInfoGump : Control
    {
        private const int TooltipWidth = 250;

        private readonly ProfessionInfo _info;
        private readonly Action<ProfessionInfo> _selected;

        public ProfessionInfoGump(ProfessionInfo info, Action<ProfessionInfo> selected)
        {
            (_info, _selected) = (info, selected);
            var frame = new ResizePic(FieldArt) { Width = 175, Height = 34 };
            frame.SetTooltip(Localized(info.Description), TooltipWidth);
            Add(frame);
            AddAt(new Label(Localized(info.Localization, info.Name), isunicode: true, 0, font: 1), 7, 8);
            Add(new GumpPic(121, -12, info.Graphic));
        }

        protected override void OnMouseUp(int x, int y, MouseButtonType button)
        {
            if (button == MouseButtonType.Left)
            {
                _selected(_info);
            }
        }
    }
}

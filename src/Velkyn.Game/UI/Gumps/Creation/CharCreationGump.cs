/*
 * Holds the pages of character creation and the one character they all fill in. Open puts a fresh
 * window on a step's page and moves there, while StepBack only changes page, so earlier windows
 * keep their state. A profession leads through SetProfession and Train either straight to the
 * cities or first to the trade page, which reports back through SetAttributes. The city page then
 * calls SetCity and CreateCharacter, which hands the character to the login scene.
 */
using Velkyn.Game.UI.Gumps.Login;

namespace Velkyn.Game.UI.Gumps.Creation;

/// <summary>The wizard that makes a new character: appearance, profession, skills and starting city, a page each.</summary>
public sealed class CharCreationGump : LoginScreenGump
{
    private const int MessagePage = 5;

    private readonly LoginScene _loginScene;
    private readonly PlayerMobile _character;
    private CharCreationStep _currentStep;
    private byte _profession;
    private int _cityIndex;

    public CharCreationGump(LoginScene scene)
    {
        _loginScene = scene;
        var preview = new CharacterPreview();
        _character = preview.Character;
        Open(CharCreationStep.Appearence, new CreateCharAppearanceGump(this, preview));
    }

    private enum CharCreationStep
    {
        Appearence,
        ChooseProfession,
        ChooseTrade,
        ChooseCity,
    }

    /// <summary>How many skills a new character starts with.</summary>
    internal static int SkillsCount => Client.Version >= ClientVersion.CV_70160 ? 4 : 3;

    internal static bool HasEasternSkills => World.ClientFeatures.Flags.HasFlag(CharacterListFlags.CLF_SAMURAI_NINJA);

    /// <summary>Goes to the professions of a category, or to those of the top level.</summary>
    public void ShowProfessions(ProfessionInfo? category = null) =>
        Open(CharCreationStep.ChooseProfession, new CreateCharProfessionGump(this, category));

    /// <summary>
    /// Tests the skills before anything is stored, so a refused profession leaves the earlier
    /// choice and the current page as they were. A description index above 0 goes on to the cities;
    /// otherwise the player picks skills on the trade page.
    /// </summary>
    public void SetProfession(ProfessionInfo info)
    {
        (int Skill, int Value)[] skills =
            [.. Enumerable.Range(0, SkillsCount).Select(row => (info.SkillDefVal[row, 0], info.SkillDefVal[row, 1]))];
        // An eastern skill beyond the end of the character's skill list does not block the
        // profession, because Train passes over such an index anyway.
        if (!HasEasternSkills && !QRVEnviroment.IsFarreach
            && skills.Any(row => IsEastern(row.Skill) && row.Skill < _character.Skills.Length))
        {
            UIManager.Add(new MessageBoxGump(400, 300, Localized(1063016), null, true) { X = 135, Y = 56, CanMove = false });
            return;
        }

        _profession = (byte)info.DescriptionIndex;
        Train(skills, info.StatsVal);
        if (info.DescriptionIndex > 0)
        {
            ShowCities();
        }
        else
        {
            Open(CharCreationStep.ChooseTrade, new CreateCharTradeGump(this));
        }
    }

    /// <summary>Takes the player's own choice of skills, and of strength, intelligence and dexterity in this order.</summary>
    public void SetAttributes(IEnumerable<(int Skill, int Value)> skills, IReadOnlyList<int> stats)
    {
        Train(skills, stats);
        ShowCities();
    }

    public void SetCity(int cityIndex) => _cityIndex = cityIndex;

    public void CreateCharacter(byte profession) => _loginScene.CreateCharacter(_character, _cityIndex, profession);

    /// <summary>Returns to an earlier page as it was left, or from the first one to the character list.</summary>
    public void StepBack(int steps = 1)
    {
        // On the first page the number of steps is ignored. From the city page (3), one step lands
        // on the trade page (2) and two steps on the professions (1), so callers must not ask for
        // more steps than lie behind the current page.
        if (_currentStep == CharCreationStep.Appearence)
        {
            _loginScene.StepBack();
        }
        else
        {
            SetStep(_currentStep - steps);
        }
    }

    public void ShowMessage(string message)
    {
        // Showing a message leaves _currentStep alone, which is how its OK button finds the way
        // back to the page it interrupted.
        Replace(MessagePage, new LoadingGump(message, LoginButtons.OK, _ => SetStep(_currentStep)));
        ChangePage(MessagePage);
    }

    internal static bool IsEastern(int skill) =>
        (SkillEntry.HardCodedName)skill is SkillEntry.HardCodedName.Bushido or SkillEntry.HardCodedName.Ninjitsu;

    /// <summary>
    /// Steps count from 0 and pages from 1, so the steps take pages 1 to 4 and the message page
    /// must stay above them.
    /// </summary>
    private static int PageOf(CharCreationStep step) => (int)step + 1;

    private void ShowCities()
    {
        // The city page picks a city in its constructor and cannot be built without one, so the
        // wizard stays where it is.
        if (_loginScene.GetCity(0) is null)
        {
            Log.Error("No city found. Something wrong with the received cities.");
            return;
        }

        Open(CharCreationStep.ChooseCity, new CreateCharSelectionCityGump(this, _profession, _loginScene));
    }

    /// <summary>Gives the character these skills and attributes, and nothing of an earlier choice.</summary>
    private void Train(IEnumerable<(int Skill, int Value)> skills, IReadOnlyList<int> stats)
    {
        // All skills are cleared and locked first, since the loop below writes only the few chosen
        // ones and would leave values of an earlier profession behind.
        foreach (Skill skill in _character.Skills)
        {
            skill.ValueFixed = skill.BaseFixed = skill.CapFixed = 0;
            skill.Lock = Lock.Locked;
        }

        foreach ((int skill, int value) in skills)
        {
            // An index outside the character's skill list yields null and is skipped.
            _character.Skills.ElementAtOrDefault(skill)?.ValueFixed = (ushort)value;
        }

        (_character.Strength, _character.Intelligence, _character.Dexterity) =
            ((ushort)stats[0], (ushort)stats[1], (ushort)stats[2]);
    }

    private void Open(CharCreationStep step, Control window)
    {
        Replace(PageOf(step), window);
        SetStep(step);
    }

    private void SetStep(CharCreationStep step)
    {
        _currentStep = step;
        ChangePage(PageOf(step));
    }

    private void Replace(int page, Control window)
    {
        // Disposes the window last added to this page before its successor joins, so the two don't
        // overlap. A page opened for the first time has none.
        Children.FindLast(child => child.Page == page)?.Dispose();
        Add(window, page);
    }
}

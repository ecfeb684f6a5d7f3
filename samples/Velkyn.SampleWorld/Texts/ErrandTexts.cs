/*
 * Supplies the context menu entries, the lines of a form and eight virtue names as numbered
 * strings, which StringsFile.Write collects through ITextSet.
 */
namespace Velkyn.SampleWorld.Texts;

/// <summary>The entries of context menus, the virtues, and the texts of the clerk's form.</summary>
public sealed class ErrandTexts : ITextSet
{
    /// <summary>
    /// These constants serve as row numbers in Texts below, so changing one also moves its string
    /// to the new number in the strings file. The virtues have bare numbers there, 1051000 to
    /// 1051007.
    /// </summary>
    public const int OpenPaperdoll = 3006123;
    public const int Use = 3006132;
    public const int Greet = 3006146;
    public const int Hire = 3006120;
    public const int FormHeading = 1090001;
    public const int FormSeal = 1090002;
    public const int FormWelcome = 1090003;
    public const int FormHint = 1090004;

    public IEnumerable<LocalizedText> Texts =>
    [
        new(OpenPaperdoll, "Open Paperdoll"),
        new(Use, "Use"),
        new(Greet, "Greet"),
        new(Hire, "Hire"),
        new(FormHeading, "<b><center>Register of Visitors</center></b>"),
        new(FormSeal, "Kept by order of the village elders."),
        new(FormWelcome, "Welcome to ~1_PLACE~, <i>~2_NAME~</i>."),
        new(FormHint, "Hand the form to ~1_NAME~"),
        new(1051000, "Patience"),
        new(1051001, "Candour"),
        new(1051002, "Kindness"),
        new(1051003, "Courage"),
        new(1051004, "Thrift"),
        new(1051005, "Loyalty"),
        new(1051006, "Fairness"),
        new(1051007, "Diligence"),
    ];
}

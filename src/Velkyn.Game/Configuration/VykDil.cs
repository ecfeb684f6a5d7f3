using Velkyn.Engine;
using Velkyn.Engine.Storage;

namespace Velkyn.Game.Configuration;

/// <summary>The language that the player chose, kept in the preference store.</summary>
public static class VykDil
{
    private const string PreferenceKey = "vyk_dil";
    private const string English = "en";
    private const string Turkish = "tr";

    private static readonly (string Code, string Name, string StringsFile)[] Diller =
    [
        (English, "English", "Cliloc.enu"),
        (Turkish, "Türkçe", "Cliloc.tur"),
        ("ru", "Русский", "Cliloc.rus"),
        ("pt", "Português (BR)", "Cliloc.ptb"),
        ("de", "Deutsch", "Cliloc.deu"),
        ("es", "Español", "Cliloc.esp"),
        ("fr", "Français", "Cliloc.fra"),
        ("ja", "日本語", "Cliloc.jpn"),
        ("ko", "한국어", "Cliloc.kor"),
        ("zh", "中文", "Cliloc.cht"),
    ];

    /// <summary>The language's code.</summary>
    public static string Kod
    {
        get => PreferenceStore.GetString(PreferenceKey, English);
        set
        {
            PreferenceStore.SetString(PreferenceKey, value);
            PreferenceStore.Save();
        }
    }

    /// <summary>The shell has texts of its own in Turkish and English only.</summary>
    public static bool IsTurkish => Kod == Turkish;

    /// <summary>The language's file of localized strings.</summary>
    public static string ClilocDosyasi => Diller[CurrentRow].StringsFile;

    /// <summary>The language's own name for itself.</summary>
    public static string DilAdi => Diller[CurrentRow].Name;

    /// <summary>An unknown code counts as English, the first row.</summary>
    private static int CurrentRow
    {
        get
        {
            string code = Kod;
            int row = Diller.Length - 1;
            while (row > 0 && Diller[row].Code != code)
            {
                row--;
            }

            return row;
        }
    }

    /// <summary>Moves on to the next language.</summary>
    public static void Sonraki() => Kod = Diller[(CurrentRow + 1) % Diller.Length].Code;

    /// <summary>Makes the settings name the language's strings.</summary>
    public static void Uygula(Settings settings)
    {
        settings.ClilocFile = ClilocDosyasi;
        EngineLog.Info($"Vyk dil: {Kod} → {settings.ClilocFile}");
    }
}

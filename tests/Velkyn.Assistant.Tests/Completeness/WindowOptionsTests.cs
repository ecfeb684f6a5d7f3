/*
 * Keeps a table of option names paired with README phrases and checks each pair in one theory. The
 * theory writes the option through the string indexer of the settings, reads it back, and then
 * looks for the phrase in the README. That text comes from a helper that climbs from the test
 * binaries' folder to the README and cuts off what precedes the marker heading. An option that
 * gains a real effect therefore needs both its row here and its README wording removed.
 */
using Velkyn.Assistant.Core.Settings;

namespace Velkyn.Assistant.Tests.Completeness;

/// <summary>The options that are shown and kept but that nothing of the assistant acts on, each named so in the README.</summary>
public sealed class WindowOptionsTests
{
    /// <summary>Each such option, with the words by which the README's list of what the assistant does not do names it.</summary>
    public static TheoryData<string, string> ReadByNothing => new()
    {
        { nameof(AssistantSettings.BoneCutter), "*Gauntlet bone cutter*" },
        { nameof(AssistantSettings.AutoMount), "*Automatically remount*" },
        { nameof(AssistantSettings.PreventAttackFriends), "*Prevent attacking friends*" },
        { nameof(AssistantSettings.ShowMobileHits), "health above people" },
        { nameof(AssistantSettings.TargetShare), "both target-sharing choices" },
        { nameof(AssistantSettings.SpellsTargetShare), "both target-sharing choices" },
        { nameof(AssistantSettings.OpenCorpsesMode), "the open-corpses mode" },
        { nameof(AssistantSettings.CustomCaptionMode), "the caption mode" },
        { nameof(AssistantSettings.BladeSerial), "the blade" },
        { nameof(AssistantSettings.NoAutoLootInGuards), "autoloot in guarded areas" },
        { nameof(AssistantSettings.SnapOwnDeath), "the death snapshot options take no picture" },
        { nameof(AssistantSettings.SnapOtherDeath), "the death snapshot options take no picture" },
        { nameof(AssistantSettings.AutoBandage), "all the healing options" },
        { nameof(AssistantSettings.AutoBandageTarget), "all the healing options" },
        { nameof(AssistantSettings.AutoBandageScale), "all the healing options" },
        { nameof(AssistantSettings.AutoBandageCount), "all the healing options" },
        { nameof(AssistantSettings.AutoBandageStart), "all the healing options" },
        { nameof(AssistantSettings.AutoBandageStartValue), "all the healing options" },
        { nameof(AssistantSettings.AutoBandageHidden), "all the healing options" },
        { nameof(AssistantSettings.AutoBandageFormula), "all the healing options" },
        { nameof(AssistantSettings.AutoBandageDelay), "all the healing options" },
    };

    [Theory]
    [MemberData(nameof(ReadByNothing))]
    public void An_option_nothing_acts_on_is_kept_and_the_README_says_it_acts_on_nothing(string option, string words)
    {
        var settings = new AssistantSettings();
        // The option is reached by its name as a string, so the indexer has to know each name the
        // table takes from nameof.
        settings[option] = 1;
        Assert.NotEqual(0u, settings[option]);
        Assert.Contains(words, WhatItDoesNot(), StringComparison.Ordinal);
    }

    /// <summary>The README's paragraph that lists what the program does not do.</summary>
    private static string WhatItDoesNot()
    {
        DirectoryInfo? folder = new(AppContext.BaseDirectory);
        // The nearest folder at or above the binaries that holds a README.md wins. If none does,
        // the loop ends with null at the drive's root and the read below throws.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "README.md")))
        {
            folder = folder.Parent;
        }

        // Line breaks become spaces, so a phrase wrapped after "health above" still matches
        // "health above people".
        string text = File.ReadAllText(Path.Combine(folder!.FullName, "README.md")).ReplaceLineEndings(" ");
        int start = text.IndexOf("**What it doesn't do.**", StringComparison.Ordinal);
        Assert.True(start >= 0, "The README has no list of what the program does not do.");
        // The slice runs from the heading to the end of the README, so phrases before the heading
        // don't count.
        return text[start..];
    }
}

/*
 * Checks that each MacroType value is accounted for and that none of them stalls a macro. The test
 * first compares the enum with the keys of a private table in InstantActions and the two lists
 * kept here. It then runs each value with ToggleDrawRoofs behind it and reads the roof setting to
 * see whether the second action was reached.
 */
using System.Collections;
using System.Reflection;
using Velkyn.Game.Macros;

namespace Velkyn.Game.Tests.Macros;

public sealed class MacroCoverageTests : MacroFixture
{
    private static readonly MacroType[] WithoutEffect =
        [MacroType.None, MacroType.KillGumpOpen, MacroType.INVALID, MacroType.Aura];

    private static readonly MacroType[] RunByTheManager =
    [
        MacroType.LastTarget, MacroType.TargetSelf, MacroType.ArmDisarm, MacroType.WaitForTarget, MacroType.Delay,
        MacroType.CurrentTarget, MacroType.BandageSelf, MacroType.BandageTarget,
    ];

    [Fact]
    public void EveryActionHasCodeAndLetsTheMacroGoOn()
    {
        FieldInfo table = typeof(InstantActions).GetField("Table", BindingFlags.NonPublic | BindingFlags.Static)!;
        IEnumerable<MacroType> instant = ((IDictionary)table.GetValue(null)!).Keys.Cast<MacroType>();
        // Order counts in this comparison, so WithoutEffect must list its values in ascending enum
        // order, as GetValues returns them.
        Assert.Equal(WithoutEffect, Enum.GetValues<MacroType>().Except(instant).Except(RunByTheManager));

        GiveBackpack();
        foreach (MacroType type in Enum.GetValues<MacroType>())
        {
            // ToggleDrawRoofs itself starts from false, because the roofs are then toggled twice;
            // one toggle takes the others from true to false.
            Profile.DrawRoofs = type != MacroType.ToggleDrawRoofs;
            Run($"{type}", "ToggleDrawRoofs");
            Engine.Step();
            if (type is MacroType.WaitForTarget or MacroType.CurrentTarget)
            {
                Engine.Advance(5100);
            }

            Assert.False(Profile.DrawRoofs, $"The macro stopped at {type}.");
        }
    }
}

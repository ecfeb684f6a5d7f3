/*
 * Exercises the static UserPreferences together with the PreferenceStore behind it. A test sets a
 * value, then calls Initialize again to stand for a new start, which rereads the store and drops
 * subscribers. Both classes are shared between tests, so Dispose has to undo what a test stored.
 */
using Velkyn.Engine.Storage;
using Velkyn.Game.Configuration;
using Velkyn.Platform;

namespace Velkyn.Game.Tests.Configuration;

public sealed class UserPreferencesTests : IDisposable
{
    private const string Placement = "customJoystickSizeAndPosition";

    public void Dispose()
    {
        // The keys go first; initializing before that would load the stored values again.
        Array.ForEach(["ScaleSize", Placement + "X", Placement + "Y", Placement + "Z"], PreferenceStore.DeleteKey);
        UserPreferences.Initialize();
    }

    [Fact]
    public void OnlyAChangeIsStoredAndAnnouncedAndANewStartKeepsTheValueButNoSubscriber()
    {
        UserPreferences.Initialize();
        List<int> announced = [];
        UserPreferences.ScaleSize.ValueChanged += announced.Add;

        // The value is already 100, so no key may appear.
        UserPreferences.ScaleSize.CurrentValue = 100;
        Assert.False(PreferenceStore.HasKey("ScaleSize"));

        UserPreferences.ScaleSize.CurrentValue = 110;
        UserPreferences.Initialize();
        Assert.Equal(110, UserPreferences.ScaleSize.CurrentValue);

        // The subscriber was added before the second Initialize, so it hears 110 but not 50.
        UserPreferences.ScaleSize.CurrentValue = 50;
        Assert.Equal([110], announced);
    }

    [Fact]
    public void ThePlacementLivesUnderThreeKeysAndIgnoresTinyChanges()
    {
        PreferenceStore.SetFloat(Placement + "X", 2);
        UserPreferences.Initialize();
        var placement = UserPreferences.CustomJoystickPositionAndSize;

        // Only X was stored, so Y and Z read as -1; a difference of about 0.000001 leaves X at 2.
        placement.CurrentValue = new Vector3(2.000001f, -1, -1);
        Assert.Equal(new Vector3(2, -1, -1), placement.CurrentValue);

        placement.CurrentValue = new Vector3(2, 3, 4);
        Assert.Equal((3, 4), (PreferenceStore.GetFloat(Placement + "Y"), PreferenceStore.GetFloat(Placement + "Z")));
    }
}

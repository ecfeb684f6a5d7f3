/*
 * Keeps preferences in memory and writes them through to the preference store. Preference<T> holds
 * the shared flow: the setter compares, writes, saves and only then raises the event, while Reload
 * fills the value from the store. The derived types supply just the reading, writing and
 * comparing. Until Reload runs, CurrentValue is the default given to the constructor, whatever the
 * store holds.
 */
using Velkyn.Engine.Storage;
using Velkyn.Platform;

namespace Velkyn.Game.Configuration;

public static partial class UserPreferences
{
    /// <summary>A value that is stored the moment it changes and then announced.</summary>
    public abstract class Preference<T>(string key, T defaultValue)
    {
        private T _currentValue = defaultValue;

        public event Action<T>? ValueChanged;

        public string PrefKey { get; } = key;

        public T CurrentValue
        {
            get => _currentValue;
            set
            {
                // An equal value ends here, so it costs no save and raises no event.
                if (AreEqual(value, _currentValue))
                {
                    return;
                }

                _currentValue = value;
                Write(value);
                PreferenceStore.Save();
                ValueChanged?.Invoke(value);
            }
        }

        private T DefaultValue { get; } = defaultValue;

        internal void Reload()
        {
            // Handlers attached before this call are lost, so subscribe after it. The value is
            // then set past the setter, without a save or an event.
            ValueChanged = null;
            _currentValue = Read(DefaultValue);
        }

        protected abstract T Read(T fallback);

        protected abstract void Write(T value);

        protected abstract bool AreEqual(T a, T b);
    }

    /// <summary>An integer preference; its range is not checked.</summary>
    public sealed class IntPreference(string key, int defaultValue) : Preference<int>(key, defaultValue)
    {
        protected override int Read(int fallback) => PreferenceStore.GetInt(PrefKey, fallback);

        protected override void Write(int value) => PreferenceStore.SetInt(PrefKey, value);

        protected override bool AreEqual(int a, int b) => a == b;
    }

    /// <summary>Three floats, stored under the key followed by X, Y and Z.</summary>
    public sealed class Vector3Preference(string key, Vector3 defaultValue) : Preference<Vector3>(key, defaultValue)
    {
        /// <summary>
        /// About the square of 0.00001: a move of 0.001 gives 0.000001 and counts as a change,
        /// while one of 0.000001 gives 1e-12 and does not.
        /// </summary>
        private const float SmallestSquaredChange = 9.99999944e-11f;

        protected override Vector3 Read(Vector3 fallback) => new(
            PreferenceStore.GetFloat(PrefKey + "X", fallback.X),
            PreferenceStore.GetFloat(PrefKey + "Y", fallback.Y),
            PreferenceStore.GetFloat(PrefKey + "Z", fallback.Z));

        protected override void Write(Vector3 value)
        {
            PreferenceStore.SetFloat(PrefKey + "X", value.X);
            PreferenceStore.SetFloat(PrefKey + "Y", value.Y);
            PreferenceStore.SetFloat(PrefKey + "Z", value.Z);
        }

        protected override bool AreEqual(Vector3 a, Vector3 b) =>
            new System.Numerics.Vector3(a.X - b.X, a.Y - b.Y, a.Z - b.Z).LengthSquared() < SmallestSquaredChange;
    }
}

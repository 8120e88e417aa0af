/*
 * Supplies only the assignment to MusicSoundOn; the base class does the reading and writing around
 * Apply, so a sound choice merged earlier is kept.
 */
using SharedModel.Json;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Storage.SaveMigration.Versioned.Version2;

/// <summary>The old music switch "MusicOn.json" into the user preferences.</summary>
public sealed class MusicOnDataV2Action : PreferenceSwitchV2Action
{
    public MusicOnDataV2Action(IFileOperations fileOperations, JsonSerializerFactory jsonSerializerFactory)
        : base(fileOperations, jsonSerializerFactory)
    {
    }

    protected override void Apply(UserPreferenceData preferences, bool isOn) => preferences.MusicSoundOn = isOn;
}

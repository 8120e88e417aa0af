/*
 * Supplies only the assignment to GameSoundOn; the base class reads the switch and the
 * preferences, calls Apply and writes the preferences back, so the other preferences keep the
 * values read.
 */
using SharedModel.Json;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Storage.SaveMigration.Versioned.Version2;

/// <summary>The old sound-effects switch "GameSoundOn.json" into the user preferences.</summary>
public sealed class GameSoundOnDataV2Action : PreferenceSwitchV2Action
{
    public GameSoundOnDataV2Action(IFileOperations fileOperations, JsonSerializerFactory jsonSerializerFactory)
        : base(fileOperations, jsonSerializerFactory)
    {
    }

    protected override void Apply(UserPreferenceData preferences, bool isOn) => preferences.GameSoundOn = isOn;
}

/*
 * Reads the file as one string, replaces each old type name in turn and writes the result to the
 * destination, without parsing any JSON.
 */
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.SaveMigration.FileActions;

namespace VantorsMatch.Storage.SaveMigration.Versioned.Version2;

/// <summary>Renames the special missions' type names in the daily-missions file, as plain text.</summary>
public sealed class DailyMissionsDataV2Action : IFileAction
{
    public const string DAILY_MISSIONS_FILE = "daily_missions.json";

    /// <summary>
    /// No old name contains another and no new name contains an old one, so the order of the pairs
    /// does not matter and a second run changes nothing.
    /// </summary>
    private static readonly (string Old, string New)[] RENAMES =
    [
        ("SwitcherActivateSpecialMission", "SwitcherCreateSpecialMission"),
        ("SwitcherActivateSpecificSpecial", "SwitcherCreateSpecificSpecial"),
        ("SwitcherActivateAnySpecial", "SwitcherCreateAnySpecial"),
    ];

    private readonly IFileOperations _fileOperations;

    public DailyMissionsDataV2Action(IFileOperations fileOperations)
    {
        this._fileOperations = fileOperations;
    }

    public void Act(string filePath, string destinationDir)
    {
        var text = _fileOperations.ReadAllText(filePath);
        foreach (var (oldName, newName) in RENAMES)
        {
            // Matches anywhere in the text, so "SwitcherActivateAnySpecial" becomes
            // "SwitcherCreateAnySpecial" even inside a longer string.
            text = text.Replace(oldName, newName, StringComparison.Ordinal);
        }
        _fileOperations.WriteAllText(Path.Combine(destinationDir, DAILY_MISSIONS_FILE), text);
    }
}

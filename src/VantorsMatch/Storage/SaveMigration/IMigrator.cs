namespace VantorsMatch.Storage.SaveMigration;

/// <summary>One step of the save: builds the next version's files from the previous version's.</summary>
public interface IMigrator
{
    /// <summary>Builds the files of <paramref name="destinationDir"/> from those of <paramref name="sourceDir"/>.</summary>
    void Migrate(string sourceDir, string destinationDir);

    /// <summary>
    /// Called once the step's files have replaced the old ones. Anything outside the storage folder that the step
    /// retires (old stored settings) goes here, so a step that fails leaves it for the next attempt.
    /// </summary>
    void Committed();

    /// <summary>Files only a save of the step's own version (or older) holds: one of them in a folder means the step is still to run.</summary>
    IReadOnlyCollection<string> RetiredFiles { get; }

    /// <summary>Files only a save past this step holds: one of them in a folder means the step has run.</summary>
    IReadOnlyCollection<string> IntroducedFiles { get; }
}

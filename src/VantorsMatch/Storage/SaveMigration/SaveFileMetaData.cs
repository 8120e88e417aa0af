namespace VantorsMatch.Storage.SaveMigration;

/// <summary>The content of "save-meta.json": the version of the save files beside it.</summary>
public struct SaveFileMetaData
{
    // Lower case: the member is the file's own name, {"version":6}.
    public int version;

    public SaveFileMetaData(int version)
    {
        this.version = version;
    }
}

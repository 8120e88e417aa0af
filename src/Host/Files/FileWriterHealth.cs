namespace Host.Files;

/// <summary>
/// How the background writer fares: the files whose newest change failed and waits to be tried again, and of them
/// the one that failed most often, with its last failure. All zero and empty while every write goes through.
/// </summary>
public readonly record struct FileWriterHealth(int FailingFiles, int MostFailures, string? FailingPath, Exception? LastError)
{
    public bool IsFailing => FailingFiles > 0;
}

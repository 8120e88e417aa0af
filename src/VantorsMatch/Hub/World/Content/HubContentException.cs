namespace VantorsMatch.Hub.World.Content;

/// <summary>A hub content file that cannot be used: it names the file and what is wrong with it.</summary>
public sealed class HubContentException : Exception
{
    public HubContentException(string file, string problem, Exception? inner = null)
        : base($"The hub content file \"{file}\" is broken: {problem}", inner)
    {
        File = file;
    }

    /// <summary>The file's path below the shipped data's hub folder.</summary>
    public string File { get; }
}

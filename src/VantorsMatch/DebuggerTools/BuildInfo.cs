using System.Reflection;

namespace VantorsMatch.DebuggerTools;

/// <summary>What the build recorded about its source: the branch, the commit, its committer and its message.</summary>
public static class BuildInfo
{
    public const string UNKNOWN = "unknown";

    public static string Branch => Read("GitBranch");

    /// <summary>The commit's abbreviated hash, 10 hexadecimal digits.</summary>
    public static string Commit => Read("GitCommit");

    public static string Committer => Read("GitCommitter");

    public static string Message => Read("GitMessage");

    private static string Read(string key)
    {
        foreach (var attribute in typeof(BuildInfo).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
        {
            if (attribute.Key == key && !string.IsNullOrEmpty(attribute.Value))
            {
                return attribute.Value;
            }
        }
        return UNKNOWN;
    }
}

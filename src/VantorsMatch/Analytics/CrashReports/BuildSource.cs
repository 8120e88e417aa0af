using System.Reflection;

namespace VantorsMatch.Analytics.CrashReports;

/// <summary>The source the build was made from, as the build stamped it into the game's assembly.</summary>
public static class BuildSource
{
    public const string BRANCH_METADATA = "GitBranch";
    public const string UNKNOWN = "unknown";
    public const int COMMIT_DIGITS = 10;

    /// <summary>The branch the build names (a build property, "main" unless the build passes another).</summary>
    public static string Branch { get; } = ReadBranch(typeof(BuildSource).Assembly);

    /// <summary>The commit's abbreviated id, ten lower-case hexadecimal digits; <see cref="UNKNOWN"/> for a build outside a repository.</summary>
    public static string Commit { get; } =
        ParseCommit(typeof(BuildSource).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    internal static string ReadBranch(Assembly assembly)
    {
        foreach (var metadata in assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
        {
            if (metadata.Key == BRANCH_METADATA && !string.IsNullOrEmpty(metadata.Value))
            {
                return metadata.Value;
            }
        }
        return UNKNOWN;
    }

    // The SDK appends the commit to the informational version ("0.1.0+<sha>") when it builds inside a repository.
    internal static string ParseCommit(string? informationalVersion)
    {
        var version = informationalVersion ?? string.Empty;
        var plus = version.IndexOf('+', StringComparison.Ordinal);
        var sha = plus < 0 ? string.Empty : version[(plus + 1)..];
        return sha.Length >= COMMIT_DIGITS && sha[..COMMIT_DIGITS].All(Uri.IsHexDigit)
            ? sha[..COMMIT_DIGITS].ToLowerInvariant()
            : UNKNOWN;
    }
}

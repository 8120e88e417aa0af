namespace VantorsMatch.Foundation.Environments;

/// <summary>
/// The environment fixed when the game was built: PROD unless the build sets the MSBuild property GameEnvironment
/// (DEV, STAGE, EXPERIMENTAL or LOCAL) for a test build.
/// </summary>
public sealed class DefineBasedEnvironmentProvider : IEnvironmentProvider
{
#if ENVIRONMENT_DEV
    public const Environment BUILD_ENVIRONMENT = Environment.DEV;
#elif ENVIRONMENT_STAGE
    public const Environment BUILD_ENVIRONMENT = Environment.STAGE;
#elif ENVIRONMENT_EXPERIMENTAL
    public const Environment BUILD_ENVIRONMENT = Environment.EXPERIMENTAL;
#elif ENVIRONMENT_LOCAL
    public const Environment BUILD_ENVIRONMENT = Environment.LOCAL;
#else
    public const Environment BUILD_ENVIRONMENT = Environment.PROD;
#endif

    public Environment GetCurrentEnvironment() => BUILD_ENVIRONMENT;

    /// <summary>The game never runs inside an editor on this platform.</summary>
    public bool IsEditor() => false;
}

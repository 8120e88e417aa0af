namespace VantorsMatch.Foundation.Environments;

/// <summary>Which environment the build targets, and whether the debugging features (debug console, dev clock, ...) exist.</summary>
public sealed class EnvironmentService
{
    private readonly IEnvironmentProvider _environmentProvider;

    private EnvironmentService(IEnvironmentProvider environmentProvider)
    {
        this._environmentProvider = environmentProvider;
    }

    /// <summary>A service over the environment the build was made for; the root scope registers the one the app shares.</summary>
    public static EnvironmentService ForThisBuild() => new(new DefineBasedEnvironmentProvider());

    public bool IsEditor => _environmentProvider.IsEditor();

    public bool IsProduction => GetCurrentEnvironment() == Environment.PROD;

    public bool IsStage => GetCurrentEnvironment() == Environment.STAGE;

    public bool IsDevelopment => GetCurrentEnvironment() is Environment.DEV or Environment.EXPERIMENTAL or Environment.LOCAL;

    /// <summary>Every environment but PROD; PROD only inside the editor.</summary>
    public bool IsDebuggingFeaturesEnabled => !IsProduction || IsEditor;

    /// <summary>A new, unshared service over another provider.</summary>
    public static EnvironmentService WithEnvironmentProvider(IEnvironmentProvider environmentProvider)
    {
        ArgumentNullException.ThrowIfNull(environmentProvider);
        return new EnvironmentService(environmentProvider);
    }

    public Environment GetCurrentEnvironment() => _environmentProvider.GetCurrentEnvironment();
}

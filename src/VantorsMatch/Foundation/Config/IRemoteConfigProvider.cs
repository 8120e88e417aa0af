namespace VantorsMatch.Foundation.Config;

/// <summary>The seam for a remote configuration source; the game has none, so nothing implements it in the shipped wiring.</summary>
public interface IRemoteConfigProvider
{
    IRemoteConfig GetRemoteConfig();

    bool IsAvailable();
}

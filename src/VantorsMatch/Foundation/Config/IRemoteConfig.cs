namespace VantorsMatch.Foundation.Config;

/// <summary>A remote configuration source's values.</summary>
public interface IRemoteConfig
{
    IValue GetValue(string key);
}

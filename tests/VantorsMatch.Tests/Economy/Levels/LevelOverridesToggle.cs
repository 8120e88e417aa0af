using VantorsMatch.Foundation.Config;

namespace VantorsMatch.Tests.Economy.Levels;

/// <summary>A configuration that knows only the level-override switch, off until a test turns it on.</summary>
internal sealed class LevelOverridesToggle : IConfigurationService
{
    public bool On { get; set; }

    public IValue GetValue(string key) =>
        key == "toggle_levelOverrides" ? new SourcelessValue(On ? "true" : "false") : throw new ArgumentException("No config value for the key '" + key + "'");

    public bool IsRemoteConfigAvailable() => false;
}

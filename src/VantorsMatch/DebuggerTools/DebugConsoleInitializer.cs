/*
 * Prepares the console when the debug scope starts its entry points. It passes the environment's
 * debugging flag on as the trigger setting, initializes the console and then adds the information
 * rows, grouped by their first argument. The rows hold strings made at that moment, so a later
 * change of environment or quality level does not reach them.
 */
using System.Globalization;
using Host.Container;
using Host.Gui;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Environments;
using VantorsMatch.Ui.Common;

namespace VantorsMatch.DebuggerTools;

/// <summary>Switches the console's trigger on and fills its information rows: build, environment, quality and analytics.</summary>
public sealed class DebugConsoleInitializer : IInitializable
{
    private readonly EnvironmentEndpointProvider _endpoints;
    private readonly EnvironmentService _environment;
    private readonly DebugConsole _console;
    private readonly IQualityLevelManager _quality;
    private readonly ITracker _tracker;

    public DebugConsoleInitializer(EnvironmentEndpointProvider endpoints, EnvironmentService environment, DebugConsole console,
        IQualityLevelManager quality, ITracker tracker)
    {
        _endpoints = endpoints;
        _environment = environment;
        _console = console;
        _quality = quality;
        _tracker = tracker;
    }

    public void Initialize()
    {
        _console.SetTriggerEnabled(_environment.IsDebuggingFeaturesEnabled);
        _console.Initialize();
        // Quality and device data are read once each, so the rows made from them come from the
        // same reading.
        var quality = _quality.GetQualityLevelData();
        var device = _tracker.GetUniversalParametersForThisDevice();
        _console.AddInfo("Game", "Environment", _environment.GetCurrentEnvironment().ToString());
        _console.AddInfo("Game", "AWS", _endpoints.GetBaseUri);
        _console.AddInfo("Git", "Branch", BuildInfo.Branch);
        _console.AddInfo("Git", "Commit", BuildInfo.Commit);
        _console.AddInfo("Git", "Committer", BuildInfo.Committer);
        _console.AddInfo("Git", "Message", BuildInfo.Message);
        // The invariant culture keeps these numbers in one format whatever the device's language,
        // so testers' reports can be compared.
        _console.AddInfo("Quality", "Quality Score", quality.Score.ToString(CultureInfo.InvariantCulture));
        _console.AddInfo("Quality", "Quality Level", quality.QualityLevel.ToString(CultureInfo.InvariantCulture));
        _console.AddInfo("TLF", "Device ID", device.DeviceId);
        _console.AddInfo("TLF", "Source", device.SourceId.ToString());
    }
}

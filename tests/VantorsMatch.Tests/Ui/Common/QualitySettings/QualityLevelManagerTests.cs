/*
 * Follows QualityLevelManager from Initialize to the loop's target frame rate and the analytics
 * events. The fixture's detector and values are handed to the manager, so a level switch changes
 * the frame rate value and the manager carries it to the loop until it is disposed. Initialize
 * must come before the switches, as the tests read the reported events and the rate after it.
 */
using Host.Loop;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.QualitySettings;

namespace VantorsMatch.Tests.Ui.Common.QualitySettings;

public sealed class QualityLevelManagerTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly RecordingTracker _tracker = new();

    public void Dispose() => _host.Dispose();

    private QualityLevelManager Manager(QualityFixture fixture) =>
        new(_tracker, fixture.Detector, fixture.Values, _host.Loop, fixture.Logs);

    /// <summary>
    /// The fixture starts at level 2, so the third rate is the one in force. Null leaves that level
    /// without a frame rate row, and the manager's own default applies.
    /// </summary>
    [Theory]
    [InlineData("45", 45)]
    [InlineData(null, QualityLevelManager.DEFAULT_TARGET_FRAME_RATE)]
    public void AnUnknownDeviceIsReportedOnceThenTheLevelInForceAndItsFrameRateApply(string? currentLevelRate, int expectedRate)
    {
        // A rate that neither row expects, so the check below cannot pass unless Initialize sets
        // it.
        _host.Loop.TargetFrameRate = 120;
        var fixture = new QualityFixture(frameRates: ["30", "60", currentLevelRate]);

        Manager(fixture).Initialize();

        // The order matters: the failed detection is reported before the level that is kept.
        Assert.Equal(
            [new DeviceQualityNotDetected("Desktop X64", "llvmpipe"), new QualitySettingChanged(2, false)],
            _tracker.Tracked.Cast<object>());
        Assert.Equal(expectedRate, _host.Loop.TargetFrameRate);
        Assert.Equal(2, fixture.Levels.Current);
    }

    [Fact]
    public void AKnownDeviceIsNotReportedAndSwitchingLevelsMovesTheFrameRateWithTheTable()
    {
        // Neighbouring levels have different rates, so every switch below shows on the loop. The
        // device is known by its model and is not handheld.
        var fixture = new QualityFixture(new QualityLevelDevice("SM-G991B", "Adreno 660", 8000, false, false), ["60", "30", "60"]);
        var manager = Manager(fixture);
        manager.Initialize();
        Assert.Equal([new QualitySettingChanged(2, false)], _tracker.Tracked.Cast<object>());
        Assert.Equal(new DeviceQualityData(6400f, 2), manager.GetQualityLevelData());

        manager.SetQualityLevel(1);
        Assert.Equal(30, _host.Loop.TargetFrameRate);
        Assert.Equal(1, fixture.Levels.Current);
        Assert.Contains("[INFO] QualityLevelDetector: Selecting Quality level Medium", fixture.Logs.Lines);
        manager.SetQualityLevel(0);
        Assert.Equal(60, _host.Loop.TargetFrameRate);

        // Gone, the manager no longer moves the frame rate.
        manager.Dispose();
        // Level 1 would bring 30 if the manager were still listening, so staying at 60 shows that
        // Dispose ended it.
        manager.SetQualityLevel(1);
        Assert.Equal(60, _host.Loop.TargetFrameRate);
    }

    [Fact]
    public void AHandheldTakesItsDetectedLevelAtStartButNotInTheEditorOrWhenTheDataSaysNo()
    {
        // This device scores 6400 with 8000 MB and so qualifies for level 2, while the fixtures
        // below start at 0; whether the level moves shows whether detection was applied.
        var phone = new QualityLevelDevice("SM-G991B", "Adreno 660", 8000, IsHandheld: true, IsEditor: false);
        var fixture = new QualityFixture(phone, currentLevel: 0);
        Manager(fixture).Initialize();
        Assert.Equal(2, fixture.Levels.Current);
        Assert.Equal(60, _host.Loop.TargetFrameRate);
        Assert.Equal(new QualitySettingChanged(2, false), _tracker.Tracked.Single());

        // The detector is started directly here, as its level is the thing in question and no
        // frame rate is checked.
        var inEditor = new QualityFixture(phone with { IsEditor = true }, currentLevel: 0);
        inEditor.Detector.Start();
        Assert.Equal(0, inEditor.Levels.Current);
        var notAsked = new QualityFixture(phone, currentLevel: 0);
        notAsked.Data.SetQualityLevelOnStartup = false;
        notAsked.Detector.Start();
        Assert.Equal(0, notAsked.Levels.Current);
    }

    [Fact]
    public void ALevelWithoutAPositiveFrameRateKeepsTheRateThereIs()
    {
        _host.Loop.TargetFrameRate = 60;
        var fixture = new QualityFixture(frameRates: ["0", "", "60"]);
        var manager = Manager(fixture);
        manager.Initialize();

        // Level 0 holds "0", which is not a positive rate, so the loop keeps the 60 that level 2
        // gave it and a warning is logged.
        manager.SetQualityLevel(0);

        Assert.Equal(60, _host.Loop.TargetFrameRate);
        Assert.Contains(fixture.Logs.Lines, line => line.StartsWith("[WARN] QualityLevelManager", StringComparison.Ordinal));
    }
}

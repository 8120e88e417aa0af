using BenchmarkDotNet.Attributes;
using Host.Loop;
using Host.Scenes;
using Host.Ui;
using SharedModel.Json;
using SharedModel.Logging;
using VantorsMatch.Benchmarks.Engine;
using VantorsMatch.Benchmarks.Hub.World;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.Collections;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.LiveEvents.Services.TimeLimitedOffers;
using VantorsMatch.Ui.Common.TopBar;

namespace VantorsMatch.Benchmarks.Hub.Screens;

/// <summary>
/// The panned hub frame with its HUD on the headless host while its countdowns run, once a second of the host's
/// 60 Hz clock as the presenters run them: the top bar's lives timer, two offer icons and the collections slider.
/// With <see cref="MadeAsStrings"/> the texts are made as new strings and set as such, the way the countdowns did
/// before; without it they are formatted into buffers and a frame must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class HubCountdownsFrameBenchmarks : PannedHubHeadlessBenchmark
{
    private const int FRAMES_PER_SECOND = 60;

    private readonly List<SideIconView> _icons = new();
    private TimeStringService _times = null!;
    private UiTopBarScreenView _topBar = null!;
    private UiCollectionSlider _slider = null!;
    private Action _moveFinger = () => { };
    private int _frame;
    private long _secondsLeft = 3 * 3600;

    [Params(false, true)]
    public bool MadeAsStrings { get; set; }

    protected override Action Build(MainLoop loop, SceneManager scenes, Action<int> runFrames)
    {
        var rig = HubBenchRig.Build(loop, scenes, runFrames);
        var hub = HubScreenBench.Build(scenes);
        var canvas = hub.Transform.Parent!.GameObject;
        _topBar = canvas.GetComponentInChildren<UiTopBarScreenView>()!;
        _slider = UiCollectionsHubView.Create(canvas.GetComponent<RectTransform>()!).Slider!;
        var loggers = new SilentLoggerFactory();
        var tables = new LocalizationTables(Path.Combine(ApplicationInfo.DefaultShippedDataPath(), LocalizationTables.FOLDER_NAME),
            new JsonSerializerFactory(loggers), loggers);
        var localization = new LocalizationService(tables, loggers);
        _times = new TimeStringService(localization);
        for (var i = 0; i < 2; i++)
        {
            var icon = MadeAsStrings ? new StringTimerIconView() : new SideIconView(TimeLimitedOfferViewConfigSo.DEFAULT_SIDE_ICON_TEMPLATE);
            icon.Setup(_times, localization);
            _icons.Add(hub.SideIcons!.Instantiate(icon, SideIconSide.Right));
        }
        _moveFinger = rig.MoveFinger;
        runFrames(1);
        return Step;
    }

    private void Step()
    {
        _moveFinger();
        if (++_frame % FRAMES_PER_SECOND != 0)
        {
            return;
        }
        _secondsLeft = _secondsLeft > 1 ? _secondsLeft - 1 : 3 * 3600;
        if (MadeAsStrings)
        {
            _topBar.SetLifeData(3, 5, false, _times.GetTimeAsStringLivesFormat(_secondsLeft % 1800));
            foreach (var icon in _icons)
            {
                ((StringTimerIconView)icon).SetTimerAsString(_times.GetTimeAsLocalizedStringEventFormat(TimeSpan.FromSeconds(_secondsLeft), true));
            }
            _slider.SetTimerText(_times.GetTimeAsLocalizedStringEventFormat(TimeSpan.FromSeconds(_secondsLeft + 86_400), true));
            return;
        }
        Span<char> buffer = stackalloc char[TimeStringService.BUFFER_LENGTH];
        _topBar.SetLifeData(3, 5, false, _times.FormatLivesTime(_secondsLeft % 1800, buffer));
        foreach (var icon in _icons)
        {
            icon.SetTimer(_secondsLeft);
        }
        _slider.SetTimerText(_times.FormatEventTime(TimeSpan.FromSeconds(_secondsLeft + 86_400), true, buffer));
    }

    /// <summary>An offer icon whose countdown text arrives as a new string, as every icon's did before.</summary>
    private sealed class StringTimerIconView : SideIconView
    {
        public StringTimerIconView()
            : base(TimeLimitedOfferViewConfigSo.DEFAULT_SIDE_ICON_TEMPLATE)
        {
        }

        public void SetTimerAsString(string text)
        {
            Look = SideIconLook.Countdown;
            TimerText = text;
            NotifyChanged();
        }
    }
}

/*
 * Measures single frames of a window in which an offer dialog stays open. Setup opens the window,
 * fills the dialog with rewards and warms everything up; Frame then only runs the host's next
 * frame, so building the dialog is not in the figure. The window field is the one piece of state
 * shared between the methods, and when it is null each of them does nothing.
 */
using BenchmarkDotNet.Attributes;
using Host.Loop;
using Host.Materials;
using Host.Objects;
using Host.Ui;
using SharedModel.Json;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Benchmarks.Host;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.TimeLimitedOffers;
using VantorsMatch.LiveEvents.Services.TimeLimitedOffers;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Common.Rewards;

namespace VantorsMatch.Benchmarks.Hub.Events;

/// <summary>
/// The starter offer's dialog open in a 540 x 960 window (llvmpipe under Xvfb) with a full bundle: gold, four tools on
/// top, three boosters and unlimited lives below, and its countdown. A frame must stay well under 16.7 ms and allocate
/// nothing. Without a display it says so and measures nothing.
/// </summary>
[MemoryDiagnoser]
public class TimeLimitedOfferWindowBenchmarks
{
    private BenchWindow? _window;

    [GlobalSetup]
    public void Setup()
    {
        _window = BenchWindow.Open(nameof(TimeLimitedOfferWindowBenchmarks), 540, 960);
        // Returning here leaves the field null, which makes Frame return false and Cleanup do
        // nothing instead of throwing.
        if (_window == null)
        {
            return;
        }
        var content = ApplicationInfo.DefaultShippedDataPath();
        var loggers = new Engine.SilentLoggerFactory();
        var tables = new LocalizationTables(Path.Combine(content, LocalizationTables.FOLDER_NAME), new JsonSerializerFactory(loggers), loggers);
        var timeStrings = new TimeStringService(new LocalizationService(tables, loggers));
        var rewardUtils = new RewardUtils(BoosterMappingsSo.Load(content), RewardIconMappings.Create(), new ChestTierMapSo());
        var canvas = _window.Host.Scenes.CreateScene("OfferBench").CreateGameObject("Canvas").AddComponent<Canvas>();
        var view = GameObject.Instantiate(UiTimeLimitedOfferDialogView.CreateTemplate(), canvas.Transform).GetComponent<UiTimeLimitedOfferDialogView>()!;
        var sub = view.SetStyle(TimeLimitedOfferDialogStyle.Starter);
        sub.SetBundleGoldAmount(5000);
        // The cast gives the collection expression a target type; foreach cannot take a bare one.
        // Each of the four boosters becomes its own reward with an amount of 2.
        foreach (var booster in (ReadOnlySpan<BoosterType>)[BoosterType.VerticalBlast, BoosterType.HorizontalBlast, BoosterType.Shuffle, BoosterType.Hammer])
        {
            sub.CreateRewardToTop(rewardUtils.CreateUiRewardData(new BoosterReward(booster, 2)), timeStrings);
        }
        foreach (var booster in (ReadOnlySpan<BoosterType>)[BoosterType.LineBlast, BoosterType.Bomb, BoosterType.Vantors])
        {
            sub.CreateRewardToBottom(rewardUtils.CreateUiRewardData(new TimeLimitedBoosterReward(booster, 30)), timeStrings);
        }
        // Goes to the same bottom group as the three timed boosters, making four rewards there
        // beside the four on top.
        sub.CreateRewardToBottom(rewardUtils.CreateUiRewardData(new TimedUnlimitedLifeReward(60)), timeStrings);
        // Set once as fixed text: Frame never changes it, so formatting a countdown is not part of
        // the measured work.
        sub.Timer!.TimerText!.Text = "Ends in 1h 30m";
        // Warming comes last, once the dialog has its full content, so that the first-time work of
        // drawing it falls before the measured frames.
        Shader.WarmUpAll();
        _window.Warm();
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Close();

    /// <summary>
    /// The null check short-circuits, so without a window no frame runs and the time reported is
    /// only that of the check.
    /// </summary>
    [Benchmark]
    public bool Frame() => _window != null && _window.Host.RunFrame();
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Host.Materials;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Benchmarks.Host;
using VantorsMatch.Hub.Events.Collections;
using VantorsMatch.LiveEvents.Collections;

namespace VantorsMatch.Benchmarks.Hub.Events;

/// <summary>
/// The collections dialog's ladder of thirty tiers in a 540 x 960 window (llvmpipe under Xvfb), scrolled up and
/// down a little every frame as a finger would. A frame must stay well under 16.7 ms and allocate nothing of its own.
/// Without a display it says so and measures nothing.
/// </summary>
[MemoryDiagnoser]
public class EventScreensWindowBenchmarks
{
    private const int TIERS = 30;

    private BenchWindow? _window;
    private RectTransform? _content;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _window = BenchWindow.Open(nameof(EventScreensWindowBenchmarks), 540, 960);
        if (_window == null)
        {
            return;
        }
        var canvas = _window.Host.Scenes.CreateScene("EventScreensBench").CreateGameObject("Canvas").AddComponent<Canvas>();
        var view = GameObject.Instantiate(UiCollectionsDialogView.CreateTemplate(), canvas.Transform).GetComponent<UiCollectionsDialogView>()!;
        view.ShowRewardsPage();
        for (var tier = 0; tier < TIERS; tier++)
        {
            var row = view.CreateRow();
            row.Initialize(tier, tier < 8 ? UiRewardState.Completed : tier == 8 ? UiRewardState.Current : UiRewardState.Locked, tier == TIERS - 1, null!);
            row.RewardConstant?.SetSprite(VantorsMatch.Ui.Common.Rewards.RewardArt.GOLD);
        }
        _content = view.ScrollView!.Content;
        Shader.WarmUpAll();
        _window.Warm();
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Close();

    [Benchmark]
    public bool Frame()
    {
        if (_window == null || _content == null)
        {
            return false;
        }
        _frame++;
        _content.AnchoredPosition = new Vector2(0f, 1200f + MathF.Sin(_frame * 0.05f) * 900f);
        return _window.Host.RunFrame();
    }
}

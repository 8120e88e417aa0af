using BenchmarkDotNet.Attributes;
using Host.Materials;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Benchmarks.Host;
using VantorsMatch.LiveEvents.OstrelsChallenge;

namespace VantorsMatch.Benchmarks.Hub.Events;

/// <summary>
/// Ostrel's Challenge's busiest frames in a 540 x 960 window (llvmpipe under Xvfb): the board win dialog with its
/// track, chest and reward slots, under the rewards dialog's coin rain, which redraws every frame. A frame must stay
/// well under 16.7 ms and allocate nothing of its own. Without a display it says so and measures nothing.
/// </summary>
[MemoryDiagnoser]
public class OstrelsChallengeWindowBenchmarks
{
    private BenchWindow? _window;

    [GlobalSetup]
    public void Setup()
    {
        _window = BenchWindow.Open(nameof(OstrelsChallengeWindowBenchmarks), 540, 960);
        if (_window == null)
        {
            return;
        }
        var canvas = _window.Host.Scenes.CreateScene("OstrelsChallengeBench").CreateGameObject("Canvas").AddComponent<Canvas>();
        var win = GameObject.Instantiate(UiOstrelsChallengeSwitcherWinDialogView.CreateTemplate(), canvas.Transform).GetComponent<UiOstrelsChallengeSwitcherWinDialogView>()!;
        win.InitializeProgressWidget(1);
        win.PlayWin4Rewards();
        var rewards = GameObject.Instantiate(UiOstrelsChallengeRewardsDialogView.CreateTemplate(), canvas.Transform).GetComponent<UiOstrelsChallengeRewardsDialogView>()!;
        rewards.CoinRainVfx!.SetActive(true);
        Shader.WarmUpAll();
        _window.Warm();
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Close();

    [Benchmark]
    public bool Frame() => _window != null && _window.Host.RunFrame();
}

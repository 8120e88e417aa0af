using System.Numerics;
using BenchmarkDotNet.Attributes;
using Host.Input;
using Host.Loop;
using Host.Objects;
using Host.Tasks;
using Host.Ui;
using SharedModel.Rewards;
using SharedModel.Switcher;
using VantorsMatch.Benchmarks.Host;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Root;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Rewards.Chest;
using VantorsMatch.Ui.Common.Rewards.Dialogs;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Benchmarks.Ui.Common.Rewards;

/// <summary>
/// The meta reward dialog open over the board of a new player in the game's 540 x 960 window (llvmpipe under Xvfb),
/// the frame rate unlocked: five panels of five kinds shown after the chest opened, the gold and scrap and the
/// unlimited lives turning in the 3D atlas. <see cref="Frame"/> is one steady frame of it; beside it the same frame
/// under an OK/cancel dialog, whose difference is what the celebration itself costs. Without a display the benchmark
/// says so and measures nothing.
/// </summary>
[MemoryDiagnoser]
public class MetaRewardWindowBenchmarks
{
    private const int MAX_FRAMES = 200_000;

    public const string META_REWARD = "MetaReward";

    /// <summary>For comparison: what any dialog over the board costs (the world blurred behind it).</summary>
    public const string OK_CANCEL = "OkCancel";

    private BenchWindow? _window;
    private DesktopGameHost? _host;

    [Params(META_REWARD, OK_CANCEL)]
    public string Dialog { get; set; } = META_REWARD;

    [GlobalSetup]
    public void Setup()
    {
        _window = BenchWindow.Open(nameof(MetaRewardWindowBenchmarks), 540, 960);
        if (_window == null)
        {
            return;
        }
        _host = _window.Host;
        var input = InputSystem.Of(_host.Loop);
        input.Source = input.Simulated;
        RootLifetimeScope? root = null;
        GameScenes.Register(_host.Scenes, scope => root = scope);
        _host.Scenes.LoadSceneAsync(GameScenes.BOOT);
        Until(() => root is { IsBuilt: true });
        var ui = root!.Container.Resolve<UiService>();
        ui.DialogOpened += AnswerBootDialog;
        Until(() => root.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Switcher);
        ui.DialogOpened -= AnswerBootDialog;
        _host.RunFrames(120);
        if (Dialog == OK_CANCEL)
        {
            _host.Loop.Invoke(() => ui.ShowDialogAsync<UiOkCancelDialog, bool>(new UiOkCancelDialogParameters { HeaderText = "Header", MessageText = "Message" }).Forget());
            _host.Loop.TargetFrameRate = 100_000;
            _host.RunFrames(180);
            return;
        }
        _host.Loop.Invoke(() => ui.ShowDialogAsync<UiMetaRewardDialog, bool>(new UiMetaRewardParameters
        {
            Rewards =
            [
                new CurrencyReward(CurrencyType.Gold, 25), new CurrencyReward(CurrencyType.Scrap, 300), new BoosterReward(BoosterType.Hammer, 2),
                new TimeLimitedBoosterReward(BoosterType.Bomb, 30), new TimedUnlimitedLifeReward(60),
            ],
        }).Forget());
        UiMetaRewardView? view = null;
        Until(() => (view = Find<UiMetaRewardView>()) is { ChestAnimation: { } chest } && chest.IsPlayingClip(nameof(ChestAnimationType.Anim_Chest_Idle)));
        Tap(input);
        Until(() => view!.DialogAnimation!.IsPlayingClip(nameof(DialogAnimationType.Anim_TapToClaim_Idle)));
        _host.Loop.TargetFrameRate = 100_000;
        _host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _window?.Close();

    [Benchmark]
    public bool Frame() => _host?.RunFrame() ?? false;

    private static void AnswerBootDialog(IUiDialogHandle dialog)
    {
        var name = dialog switch
        {
            UiAdsPersonalizationDialog => "AcceptButton",
            UiGameEndScreen or UiTermsPrivacyScreen => "OkButton",
            _ => null,
        };
        if (name == null)
        {
            return;
        }
        var buttons = new List<Button>();
        ((Component)((UiDialogHandle<bool>)dialog).View).GameObject.GetComponentsInChildren(buttons);
        buttons.Single(button => button.GameObject.Name == name).OnPointerClick(null!);
    }

    private void Tap(InputSystem input)
    {
        input.Simulated.Press(new Vector2(270f, 100f));
        _host!.RunFrame();
        input.Simulated.Release();
        _host.RunFrame();
    }

    private T? Find<T>() where T : Component
    {
        foreach (var root in _host!.Scenes.PersistentScene.RootObjects)
        {
            if (root.GetComponentInChildren<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private void Until(Func<bool> condition)
    {
        for (var frame = 0; frame < MAX_FRAMES; frame++)
        {
            if (condition())
            {
                return;
            }
            if (!_host!.RunFrame())
            {
                throw new InvalidOperationException("The window closed.");
            }
        }
        throw new TimeoutException("The dialog did not come within " + MAX_FRAMES + " frames.");
    }
}

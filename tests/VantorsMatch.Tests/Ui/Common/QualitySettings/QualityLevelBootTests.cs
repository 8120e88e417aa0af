/*
 * Boots the real game scenes on a headless host and follows the frame rate from the stored quality
 * level to the loop. The level is set before the boot scene loads, the root scope is caught while
 * it is being built, and dialogs are answered until the game reaches its switcher state. After
 * that the manager from the container is used to change level once more.
 */
using Host.Container;
using Host.Device;
using Host.Loop;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Root;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.QualitySettings;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Ui.Common.QualitySettings;

/// <summary>The game booted headless to its menu: the boot applies the quality level in force and its frame rate.</summary>
public sealed class QualityLevelBootTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, 30)]
    [InlineData(2, 60)]
    public void TheBootRunsAtTheFrameRateOfTheLevelInForce(int level, int frameRate)
    {
        RootLifetimeScope? root = null;
        GameScenes.Register(_host.Scenes, scope =>
        {
            root = scope;
            scope.AddInstallation(builder =>
            {
                // A fixed language and an unreachable network keep the boot independent of the
                // machine it runs on.
                builder.Register<ISystemLanguageProvider, EnglishLanguage>(Lifetime.Singleton);
                builder.RegisterInstance<IInternetReachabilityService>(new FixedReachability { Reachable = false });
            });
        });
        QualityLevels.Of(_host.Loop).SetLevel(level);
        _host.Scenes.LoadSceneAsync(GameScenes.BOOT);
        // The container can be resolved from once the scope is built, so this wait must come
        // before the dialog answers are set up.
        _host.RunUntil(() => root is { IsBuilt: true }, 600);
        BootDialogAnswers.AnswerEvery(root!.Container.Resolve<UiService>());
        _host.RunUntil(() => root.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Switcher, 1200);

        Assert.Equal(frameRate, _host.Loop.TargetFrameRate);
        Assert.Equal(level, QualityLevels.Of(_host.Loop).Current);
        Assert.IsType<QualityLevelManager>(root.Container.Resolve<IQualityLevelManager>());
        Assert.DoesNotContain(_host.LogLines, line => line.Level != HostLogLevel.Info);

        // Level 0 moves to 1 and level 2 moves to 0, so the rate changes in both rows: 30 to 60,
        // or 60 to 30.
        root.Container.Resolve<IQualityLevelManager>().SetQualityLevel(level == 0 ? 1 : 0);
        Assert.Equal(level == 0 ? 60 : 30, _host.Loop.TargetFrameRate);
    }
}

using Host.Drawing;
using Host.Loop;
using Host.Objects;
using SharedModel.Levels;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Play.Unbuilt;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Screen.Character;
using VantorsMatch.Tests.Switcher.Screen.Character;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.Tests.Switcher.Screen;

public sealed class UiSwitcherScreenPresenterTests
{
    [Fact]
    public void TheScreenHandsTheCharactersCubeCountsMoodAndDifficultyToItsMoodPresenter()
    {
        using var host = new HeadlessGameHost();
        var harness = new CharacterHarness(host, () => host.RunFrame());
        var mood = new PimbletFacialPresenter(harness.View, new EngineTimeProvider(host.Loop.Time), new PimbletFacialSettingsSo());
        var camera = host.Scenes.CreateScene("Screen").CreateGameObject("Camera").AddComponent<Camera>();
        var presenter = new UiSwitcherScreenPresenter(new SilentView(), new ScriptedGameStateService(), new SelectedLevelService(),
            new SwitcherStartupSynchronizer(), new SwitcherUiEvents(), new UiPositionConverter(camera), new UiSwitcherObjectiveSpriteMap(), mood,
            new VantorsMatch.Foundation.Events.SharedUiEvents(), new VantorsMatch.Foundation.Events.LevelEvents(), null!);

        harness.Do(() =>
        {
            presenter.SetCubeStartAmount(7);
            presenter.SetRemainingObjectiveAmount(5);
            presenter.SetDifficulty(SwitcherLevelDifficulty.Hard);
            presenter.SetPimbletFacialData(new PimbletFacialData(2, 0, false, SwitcherLevelDifficulty.Hard));
        });

        Assert.Equal(7, harness.Cube.StepsLeft);
        Assert.Equal(5, harness.Cube.RemainingObjectives);
        Assert.All(harness.Cube.StickersOf(0), s => Assert.False(s.GameObject.ActiveSelf));
        Assert.Equal(3, harness.View.Animator!.GetInteger(CharacterView.LEVEL_DIFFICULTY));
        Assert.Equal(CharacterAnimationState.Worried, harness.View.State);
    }

    private sealed class SilentView : IUiSwitcherScreenView
    {
        public event Action? MenuButtonClicked;

        public UiSwitcherLevelEndPanel? LevelEndPanel => null;

        public void Initialize(string levelText) => MenuButtonClicked?.Invoke();

        public void SetObjectives(IReadOnlyList<UiSwitcherObjective> objectives)
        {
        }

        public void SetObjectiveAmount(int index, int amount, bool finished)
        {
        }

        public void SetMoves(int movesLeft)
        {
        }

        public void SetGold(int gold)
        {
        }

        public System.Numerics.Vector2 GetObjectiveScreenPoint(int index) => default;

        public System.Numerics.Vector2 GetGoldScreenPoint() => default;

        public System.Numerics.Vector2 GetMovesScreenPoint() => default;

        public void SetDepth(float z)
        {
        }

        public Transform GetViewRoot() => throw new NotSupportedException();

        public void SetUiStyle(UiStyle style)
        {
        }

        public void Show()
        {
        }

        public void Hide()
        {
        }
    }
}

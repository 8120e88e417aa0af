using Host.Container;
using Host.Objects;
using VantorsMatch.Switcher.Screen.Character;
using VantorsMatch.Switcher.Screen.Hud;
using VantorsMatch.Switcher.Screen.LevelEnd;
using VantorsMatch.Ui.Common.Settings;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen;

/// <summary>The board screen over the board: the top bar, the settings menu, the booster footer, the counters, the win celebration and the way back to the menu.</summary>
[AssetKey("UI/UiSwitcherScreen")]
public sealed class UiSwitcherScreen : UiScreenHandle<IUiSwitcherScreenView, UiSwitcherScreenPresenter>
{
    // The board screen's pieces are many: in a window they are made over a few frames, under the board's transition.
    protected override bool BindsOverFrames => true;

    // The character's mood presenter, the top bar, the mission counters, the dims and the level's end live with the screen, which is their only caller.
    protected override void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
        ArgumentNullException.ThrowIfNull(elementRoot);
        base.RegisterElementDependencies(builder, elementRoot);
        builder.Register<PimbletFacialPresenter>(Lifetime.Scoped);
        builder.Register<UiSwitcherHudTopBar>(Lifetime.Scoped);
        builder.Register<UiSwitcherMissionCounters>(Lifetime.Scoped);
        builder.Register<UiSwitcherDimming>(Lifetime.Scoped);
        builder.Register<UiSwitcherOutOfMoves>(Lifetime.Scoped);
        builder.Register<UiSwitcherWin>(Lifetime.Scoped);
        builder.RegisterEntryPoint<GameSettingsSwitcherPresenter>().AsSelf();
        builder.RegisterComponent(Found<UiSwitcherSettingsButton>(elementRoot));
        builder.Register<UiSwitcherTopBarModel>(Lifetime.Scoped).As<IUiSwitcherTopBarModel>();
        builder.RegisterEntryPoint<UiSwitcherTopBarPresenter>();
        builder.RegisterComponent(Found<UiSwitcherMovesView>(elementRoot)).As<IUiSwitcherMovesView>();
        builder.RegisterComponent(Found<UiSwitcherGoalView>(elementRoot)).As<IUiSwitcherGoalView>();
    }

    private static T Found<T>(GameObject elementRoot)
        where T : Component =>
        elementRoot.GetComponentInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"The board screen has no {typeof(T).Name}.");
}

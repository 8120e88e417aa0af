using Host.Container;
using Host.Objects;
using VantorsMatch.Switcher.Screen.Character;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen;

/// <summary>The board screen over the board: the level's name and the way back to the menu.</summary>
[AssetKey("UI/UiSwitcherScreen")]
public sealed class UiSwitcherScreen : UiScreenHandle<IUiSwitcherScreenView, UiSwitcherScreenPresenter>
{
    // The character's mood presenter lives with the screen, which is its only caller.
    protected override void RegisterElementDependencies(ContainerBuilder builder, GameObject elementRoot)
    {
        base.RegisterElementDependencies(builder, elementRoot);
        builder.Register<PimbletFacialPresenter>(Lifetime.Scoped);
    }
}

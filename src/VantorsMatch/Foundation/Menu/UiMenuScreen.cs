using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Foundation.Menu;

/// <summary>The title menu with its play button.</summary>
public sealed class UiMenuScreen : UiScreenHandle<IUiMenuScreenView, UiMenuScreenPresenter>
{
    public override string AssetKey => nameof(UiMenuScreen);
}

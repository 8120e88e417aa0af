using VantorsMatch.Foundation.Assets;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Root;

public sealed class GameScenesTests
{
    // The UI service loads every screen, dialog and transition by its handle's key: one without a template in the
    // game's catalogue would fail where it is opened.
    [Fact]
    public void EveryScreenDialogAndTransitionOfTheGameHasItsTemplateInTheCatalogue()
    {
        using var game = new HubGame().Boot(GameStateId.Boot);
        var catalog = game.Container.Resolve<AssetCatalog>();

        var handles = typeof(UiElementHandle).Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false, IsGenericTypeDefinition: false } && typeof(IUiElementHandle).IsAssignableFrom(type))
            .ToList();

        Assert.Contains(typeof(VantorsMatch.Ui.Common.Errors.UiUnknownErrorDialog), handles);
        Assert.Empty(handles.Where(type => !catalog.Contains(UiElementHandle.GetAssetKey(type))).Select(type => type.FullName));
    }
}

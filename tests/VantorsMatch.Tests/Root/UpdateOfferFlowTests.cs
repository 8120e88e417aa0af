/*
 * Boots the game while the backend fake reports version 9.0.0, and follows the update dialog from
 * its opening to its close. The boot's dialogs are answered by the helper, which presses OK here,
 * while the test presses the close button.
 */
using Host.Container;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Tests.Ui.Common;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Updates;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Root;

/// <summary>The whole game booted against the local backend fake while it knows a newer version of the app.</summary>
public sealed class UpdateOfferFlowTests : IDisposable
{
    private readonly LocalBackendFake _backend = new() { LatestVersion = "9.0.0" };
    private readonly TemporaryFolder _device = new();
    private readonly DialogFixture.RecordingBrowser _browser = new();

    public void Dispose()
    {
        _backend.Dispose();
        _device.Dispose();
    }

    [Fact]
    public void TheBootOffersTheUpdateWhoseOkOpensTheStorePageAndWhoseCloseLetsTheGameGoOn()
    {
        // Records the addresses the game asks to open, so that no real browser starts.
        using var game = new LocalGame(_device.Path, _backend.BaseUri, builder => builder.RegisterInstance<IUrlOpener>(_browser));
        // Returns before the boot is over, as the boot stops at the dialog. The list of answered
        // dialogs is read at the end.
        var answered = game.BootWithoutWaiting();
        var ui = game.Container.Resolve<UiService>();

        game.RunUntil(() => ui.IsDialogOpen<UiUpdateAvailableDialog>());
        // After these frames the dialog is still open, the page was opened exactly once and the
        // state is still Boot: OK alone does not let the game go on.
        game.RunFrames(30);
        Assert.True(ui.IsDialogOpen<UiUpdateAvailableDialog>());
        Assert.Equal([StoreLinkSettings.STORE_WEB_PAGE + StoreLinkSettings.APP_ID], _browser.Opened);
        Assert.Equal(GameStateId.Boot, game.Container.Resolve<IGameStateService>().CurrentGameStateId);

        Assert.True(ui.TryGetCurrentDialog(out var dialog));
        var buttons = new List<Button>();
        ((Component)dialog.View).GameObject.GetComponentsInChildren(buttons);
        // Single fails if the dialog has no such button or more than one.
        buttons.Single(button => button.GameObject.Name == "CloseButton").OnPointerClick(null!);
        // A new player goes on to the first level's board.
        game.RunUntil(() => game.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Switcher);

        Assert.Contains(nameof(UiUpdateAvailableDialog), answered);
        Assert.Contains(_backend.Log, line => line.StartsWith("GET /allowed-version-number", StringComparison.Ordinal));
    }
}

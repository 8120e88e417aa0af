/*
 * Relays boot status to the view by event, so whoever raises the parameters' events needs no
 * reference to the view. Start subscribes one handler per event, and each handler passes its
 * arguments on unchanged. Nothing is kept here, so an update raised before Start is not stored for
 * later.
 */
using Host.Container;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Foundation.Boot;

/// <summary>Forwards the boot's progress, the app version and the player id from the screen's parameters to its view.</summary>
public sealed class UiBootScreenPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly IUiBootScreenView view;
    private readonly UiBootScreenParameters parameters;

    public UiBootScreenPresenter(IUiBootScreenView view, UiBootScreenParameters parameters)
    {
        this.view = view;
        this.parameters = parameters;
    }

    public void Start()
    {
        parameters.ProgressUpdated += OnProgressUpdated;
        parameters.AppVersionUpdated += OnAppVersionUpdated;
        parameters.PlayerIdUpdated += OnPlayerIdUpdated;
    }

    public void Dispose()
    {
        // Mirrors Start: an event left subscribed would keep this presenter reachable from the
        // parameters and go on calling the view.
        parameters.ProgressUpdated -= OnProgressUpdated;
        parameters.AppVersionUpdated -= OnAppVersionUpdated;
        parameters.PlayerIdUpdated -= OnPlayerIdUpdated;
    }

    private void OnProgressUpdated(string text, float progress) => view.SetProgressMessage(text, progress);

    private void OnAppVersionUpdated(string text) => view.SetAppVersion(text);

    private void OnPlayerIdUpdated(string playerId) => view.SetPlayerId(playerId);
}

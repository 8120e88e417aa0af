/*
 * Between Start and Dispose, each event of the parameters is passed straight on to one view
 * method, synchronously and with no state kept here.
 */
using Host.Container;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Root.Boot;

/// <summary>Forwards the boot's progress, the app version and the player id from the screen's parameters to its view.</summary>
public sealed class UiBootScreenPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly IUiBootScreenView _view;
    private readonly UiBootScreenParameters _parameters;

    public UiBootScreenPresenter(IUiBootScreenView view, UiBootScreenParameters parameters)
    {
        this._view = view;
        this._parameters = parameters;
    }

    public void Start()
    {
        _parameters.ProgressUpdated += OnProgressUpdated;
        _parameters.AppVersionUpdated += OnAppVersionUpdated;
        _parameters.PlayerIdUpdated += OnPlayerIdUpdated;
    }

    public void Dispose()
    {
        // Removal works because the same named methods were added in Start; a handler left behind
        // would keep this presenter and its view reachable from the parameters.
        _parameters.ProgressUpdated -= OnProgressUpdated;
        _parameters.AppVersionUpdated -= OnAppVersionUpdated;
        _parameters.PlayerIdUpdated -= OnPlayerIdUpdated;
    }

    /// <summary>
    /// Progress is passed on as reported; UiBootScreenView clamps it, so 1.2 becomes a goal of 1.
    /// </summary>
    private void OnProgressUpdated(string text, float progress) => _view.SetProgressMessage(text, progress);

    private void OnAppVersionUpdated(string text) => _view.SetAppVersion(text);

    private void OnPlayerIdUpdated(string playerId) => _view.SetPlayerId(playerId);
}

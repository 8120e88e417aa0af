/*
 * Fills the world list on Start and turns the view's events into closing the dialog or travelling.
 * For each world in the progression data it asks the view for a button, which later reports the
 * world's id back through OnClicked. Dispose detaches both handlers from the view.
 */
using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>Lists every world by its name; a world chosen closes the dialog and starts the travel, not awaited.</summary>
public sealed class UiWorldSelectionDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiWorldSelectionDialog _handle;
    private readonly UiWorldSelectionDialogView _view;
    private readonly IGameProgressionDataService _progression;
    private readonly ILocalizationService _localization;
    private readonly TransitionService _transitions;
    private readonly ILogger _logger;
    private bool _subscribed;

    public UiWorldSelectionDialogPresenter(UiWorldSelectionDialog handle, UiWorldSelectionDialogView view, IGameProgressionDataService progression,
        ILocalizationService localization, TransitionService transitions, ILoggerFactory loggerFactory)
    {
        _handle = handle;
        _view = view;
        _progression = progression;
        _localization = localization;
        _transitions = transitions;
        _logger = loggerFactory.Create<UiWorldSelectionDialogPresenter>();
    }

    public void Start()
    {
        // Keeps a repeated Start from attaching the handlers twice, which would make one press
        // close the dialog and start the travel twice.
        if (!_subscribed)
        {
            _subscribed = true;
            _view.CloseButtonClicked += OnClose;
            _view.OnClicked += OnWorldChosen;
        }
        foreach (var world in _progression.GetAllWorlds())
        {
            // The pattern matches only when the view made an item and that item has a label. The
            // name is written at once and the label is then bound to the same string data.
            if (_view.AddWorld(world.Id, _localization.GetString(world.NameLocalizedStringData), world.VisualElements.SilhouetteReferenceKey) is { Text: { } name })
            {
                LocalizedLabel.Bind(name, _localization, world.NameLocalizedStringData);
            }
        }
    }

    /// <summary>
    /// Removing a handler that was never attached does nothing, so this also works when Start has
    /// not run.
    /// </summary>
    public void Dispose()
    {
        _view.CloseButtonClicked -= OnClose;
        _view.OnClicked -= OnWorldChosen;
    }

    private void OnClose() => _handle.CloseDialog();

    private void OnWorldChosen(string worldId)
    {
        _handle.CloseDialog();
        // Nothing awaits the travel, so its exceptions go to the logger; otherwise they would pass
        // unnoticed.
        _transitions.TransitionToWorld(worldId).Forget(_logger.Exception);
    }
}

/*
 * Turns a tap on the build button or on the coloured cubes into entering the build mode, with or
 * without its tutorial. Both events end in BuildButtonClickedAsync, which first drops taps that
 * come at a bad moment and then picks the path from the placed buildings and the tutorial flag.
 * That flag lives on HubBuildMode and is filled from the save by ReadTutorialState, which has to
 * run before the first tap for the choice to be right. Attach and Detach bracket the use of an
 * instance, and Detach is final.
 */
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Hub.Events.Tutorial;
using VantorsMatch.Ui.Framework.Queue;
using VantorsMatch.Storage.Tutorials;
using VantorsMatch.Ui.Common.Tutorial;

namespace VantorsMatch.Hub.Screens;

/// <summary>The build button, and a tap on a free plot's cubes: the build mode, or the first time its tutorial.</summary>
public sealed class HubBuildButton
{
    private readonly UiHubScreenView _view;
    private readonly IQueueService _queue;
    private readonly ITutorialSaveService _tutorialSave;
    private readonly ITutorialUtils _tutorialUtils;
    private readonly MetaTutorial _metaTutorial;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly HubBuildMode _buildMode;
    private readonly HubArrivalSequence _arrival;
    private readonly ILogger _logger;
    private readonly Action _onBuildClicked;
    private readonly Action _onColorCubeClicked;
    /// <summary>
    /// Cancels a running build tutorial when the hub lets go of the button.
    /// </summary>
    private readonly CancellationTokenSource _detached = new();

    public HubBuildButton(
        UiHubScreenView view,
        IQueueService queue,
        ITutorialSaveService tutorialSave,
        ITutorialUtils tutorialUtils,
        MetaTutorial metaTutorial,
        SharedUiEvents sharedUiEvents,
        HubBuildMode buildMode,
        HubArrivalSequence arrival,
        ILoggerFactory loggerFactory)
    {
        _view = view;
        _queue = queue;
        _tutorialSave = tutorialSave;
        _tutorialUtils = tutorialUtils;
        _metaTutorial = metaTutorial;
        _sharedUiEvents = sharedUiEvents;
        _buildMode = buildMode;
        _arrival = arrival;
        _logger = loggerFactory.Create<HubBuildButton>();
        // The delegates are kept in fields so that Detach removes the same instances that Attach
        // added.
        _onBuildClicked = OnBuildButtonClicked;
        _onColorCubeClicked = OnColorCubeClicked;
    }

    public void Attach()
    {
        _view.OnBuildButtonClicked += _onBuildClicked;
        _sharedUiEvents.OnColoredCubesInWorldClicked += _onColorCubeClicked;
    }

    public void Detach()
    {
        _view.OnBuildButtonClicked -= _onBuildClicked;
        _sharedUiEvents.OnColoredCubesInWorldClicked -= _onColorCubeClicked;
        // After this the token source is disposed and cannot serve another tutorial, so an
        // instance is not attached again.
        _detached.Cancel();
        _detached.Dispose();
    }

    /// <summary>On arrival: whether the build mode was taught on an earlier visit.</summary>
    public void ReadTutorialState() => _buildMode.IsBuildTutorialCompleted = _tutorialSave.IsCompleted(TutorialName.EnterWorldPlaceBuilding);

    public void OnBuildButtonClicked() => BuildButtonClickedAsync().Forget(_logger.Exception);

    public async Task BuildButtonClickedAsync()
    {
        // A tap is dropped, not postponed, while a popup turn is being processed, while the first
        // story shows, or when the build mode is already open.
        if (_queue.IsProcessingQueues || _arrival.IsShowingFirstNarrative || _buildMode.IsInBuildMode)
        {
            return;
        }
        // A placed building proves that the player knows the build mode, even if the save has no
        // completed tutorial.
        var placed = _buildMode.HasPlacedBuilding();
        if (placed)
        {
            _buildMode.IsBuildTutorialCompleted = true;
        }
        else if (!_buildMode.IsBuildTutorialCompleted)
        {
            // Reached only by a player with no building and no tutorial behind them, just before
            // that tutorial begins.
            _tutorialUtils.HideEdgeEffects();
        }
        if (placed || _buildMode.IsBuildTutorialCompleted)
        {
            _tutorialSave.Complete(TutorialName.EnterWorldPlaceBuilding);
            await _buildMode.GoToBuildMode();
            return;
        }
        await ShowBuildTutorial();
    }

    public void OnColorCubeClicked() => OnBuildButtonClicked();

    public async Task ShowBuildTutorial()
    {
        // The build mode is entered while the flag is still false, so GoToBuildMode can report a
        // first entry; the tutorial then starts with the build UI already up.
        await _buildMode.GoToBuildMode();
        _tutorialSave.Complete(TutorialName.EnterWorldPlaceBuilding);
        await _metaTutorial.StartTutorialAsync(TutorialName.EnterWorldPlaceBuilding, _detached.Token);
        // Set only after the tutorial has run to its end. The save above was written before it, so
        // a cancelled tutorial counts as done on the next visit though this flag stayed false.
        _buildMode.IsBuildTutorialCompleted = true;
    }
}

/*
 * Drives the album dialog from opening to disposal. Start launches the fill of the album, and a
 * successful fill raises OnSetupCompleted, whose handler focuses the current world's polaroid and
 * only then connects the view's and the screen's events. From there each focus passes through
 * PolaroidFocused, which keeps the one selected polaroid, starts the matching details task and
 * scrolls to it. Cards and buttons hand the selected world held by MemoriesDetails to
 * MemoriesTravel. Dispose undoes the subscriptions, cancels a running fill and releases the
 * pictures.
 */
using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Worlds;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The album's flow: once <see cref="MemoriesAlbum"/> has filled it, focuses the current world, and shows the details
/// (<see cref="MemoriesDetails"/>) of each polaroid tapped; its buttons lead out through <see cref="MemoriesTravel"/>.
/// </summary>
public sealed class UiMemoriesDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    public const string AUDIO_MEMORIES_WINDOW_SELECT = "Audio_MemoriesWindow_Select_{0}";

    private readonly UiMemoriesDialogView _view;
    private readonly MemoryScreenEvents _memoryScreenEvents;
    private readonly IObjectResolver _resolver;
    private readonly WorldProvider _worldProvider;
    private readonly ITracker _tracker;
    private readonly ISoundGroupPlayer _sounds;
    private readonly ILogger _logger;
    private readonly MemoriesPictures _pictures;
    private readonly MemoriesAlbum _album;
    private readonly MemoriesDetails _details;
    private readonly MemoriesTravel _travel;
    /// <summary>
    /// Handed to the album fill by Start and cancelled in Dispose, so closing the dialog early can
    /// stop a fill still running.
    /// </summary>
    private readonly CancellationTokenSource _polaroidCancellation = new();
    /// <summary>
    /// The handlers are kept in fields so that SetupCompleted adds, and Dispose removes, the same
    /// delegates.
    /// </summary>
    private readonly MemoryScreenEvents.MemoryPolaroidFocused _onPolaroidFocused;
    private readonly Action<UiBuildableCardView> _onCardTapped;
    private readonly Action _onCloseTapped;
    private readonly Action _onTravelTapped;
    private PolaroidView? _selectedPolaroid;
    private bool _subscribed;

    public UiMemoriesDialogPresenter(UiMemoriesDialogView view, MemoryScreenEvents memoryScreenEvents, IObjectResolver resolver, WorldProvider worldProvider,
        ITracker tracker, ISoundGroupPlayer sounds, ILoggerFactory loggerFactory, MemoriesPictures pictures, MemoriesAlbum album, MemoriesDetails details,
        MemoriesTravel travel)
    {
        _view = view;
        _memoryScreenEvents = memoryScreenEvents;
        _resolver = resolver;
        _worldProvider = worldProvider;
        _tracker = tracker;
        _sounds = sounds;
        _logger = loggerFactory.Create<UiMemoriesDialogPresenter>();
        _pictures = pictures;
        _album = album;
        _details = details;
        _travel = travel;
        _onPolaroidFocused = PolaroidFocused;
        _onCardTapped = CardTapped;
        _onCloseTapped = CloseTapped;
        _onTravelTapped = Travel;
        OnSetupCompleted += SetupCompleted;
    }

    /// <summary>Every polaroid and the teaser are made, the current world is focused and the buttons answer.</summary>
    public event Action? OnSetupCompleted;

    public IReadOnlyList<PolaroidView> PolaroidViews => _album.PolaroidViews;

    public PolaroidView? SelectedPolaroid => _selectedPolaroid;

    public IWorld? SelectedWorld => _details.SelectedWorld;

    public bool IsSetUp { get; private set; }

    /// <summary>The details of the last focus are on show.</summary>
    public Task? DetailsUpdate { get; private set; }

    public void Start()
    {
        _tracker.Track(new MemoriesOpened());
        // Start does not wait for the fill. An exception from it, or from a handler of
        // OnSetupCompleted, ends up in the log.
        CreatePolaroidsAsync(_polaroidCancellation.Token).Forget(e => _logger.Error("The album could not be filled: " + e));
    }

    public override void OnAfterTransitionIn() => _view.ShowPolaroidMemories();

    /// <summary>
    /// A second focus on the selected polaroid changes nothing, so its details are not loaded again
    /// and its sound is not repeated.
    /// </summary>
    public void PolaroidFocused(PolaroidView polaroid)
    {
        // The details' own picture takes taps too, but it is no entry of the album: it has no world to show.
        if (ReferenceEquals(polaroid, _selectedPolaroid) || (polaroid.World == null && !polaroid.IsTeaserPolaroid))
        {
            return;
        }
        // The first focus plays the select animation from here; each later one just tells the
        // previous polaroid that it has lost the selection.
        if (_selectedPolaroid != null)
        {
            _selectedPolaroid.PolaroidDeselected();
        }
        else
        {
            polaroid.PlaySelectAnim();
        }
        _selectedPolaroid = polaroid;
        if (polaroid.IsTeaserPolaroid)
        {
            DetailsUpdate = _details.UpdateDetailsViewForTeaserAsync();
        }
        else
        {
            // Brings back the background that a teaser focus may have switched off, before the
            // world's details are asked for.
            _view.HideTeaser();
            DetailsUpdate = _details.UpdateDetailsViewAsync(polaroid.World!, polaroid.IsLocked);
        }
        // Sound and scrolling go ahead without waiting for the details. The task stays in
        // DetailsUpdate for callers that need to know when they are done.
        DetailsUpdate.Forget(e => _logger.Error("The album's details could not be shown: " + e));
        PlayWorldPolaroidSfx(polaroid);
        _view.ScrollTo(polaroid);
    }

    /// <summary>
    /// A polaroid without a world makes no sound. The world's id completes the group name:
    /// "toyfactory" would give "Audio_MemoriesWindow_Select_toyfactory".
    /// </summary>
    public void PlayWorldPolaroidSfx(PolaroidView polaroid)
    {
        if (polaroid.World != null)
        {
            _sounds.PlaySoundGroup(string.Format(System.Globalization.CultureInfo.InvariantCulture, AUDIO_MEMORIES_WINDOW_SELECT, polaroid.World.Id));
        }
    }

    /// <summary>
    /// Which card was tapped makes no difference: the selected world alone is passed on.
    /// </summary>
    public void CardTapped(UiBuildableCardView card) => _travel.CardTapped(_details.SelectedWorld);

    public void CloseTapped() => _travel.Close();

    public void Travel() => _travel.Travel(_details.SelectedWorld);

    public void TravelAndBuild() => _travel.TravelAndBuild(_details.SelectedWorld);

    public async Task CreatePolaroidsAsync(CancellationToken token)
    {
        // When the fill reports false the event is not raised, so nothing is focused, no button is
        // connected and IsSetUp stays false.
        if (await _album.FillAsync(token))
        {
            OnSetupCompleted?.Invoke();
        }
    }

    /// <summary>
    /// Looks for the current world by exact id and focuses the first match. With no current world
    /// or no match nothing is selected, yet the buttons are still connected.
    /// </summary>
    public void SetupCompleted()
    {
        var current = _worldProvider.CurrentWorld;
        foreach (var polaroid in _album.PolaroidViews)
        {
            if (polaroid.World != null && current != null && string.Equals(polaroid.World.Id, current.Id, StringComparison.Ordinal))
            {
                PolaroidFocused(polaroid);
                // The focus above has only started its details task, so the bar gets its values
                // here without waiting for that task to end.
                _details.UpdateProgressBar(polaroid.World, polaroid.World.UnlockableSetPieces.Count, MemoriesDetails.GetPremiumBuildingCount(polaroid.World));
                break;
            }
        }
        // CreatePolaroidsAsync is public and may raise the event again. Without this guard a
        // second run would add every handler twice, and one tap would then act twice.
        if (!_subscribed)
        {
            _subscribed = true;
            _memoryScreenEvents.OnMemoryPolaroidFocused += _onPolaroidFocused;
            _view.OnCloseTapped += _onCloseTapped;
            _view.OnCardTapped += _onCardTapped;
            _view.OnTravelTapped += _onTravelTapped;
        }
        IsSetUp = true;
    }

    /// <summary>
    /// Also works when setup never completed, since removing a handler that was not added does
    /// nothing.
    /// </summary>
    public void Dispose()
    {
        _memoryScreenEvents.OnMemoryPolaroidFocused -= _onPolaroidFocused;
        _view.OnCloseTapped -= _onCloseTapped;
        _view.OnCardTapped -= _onCardTapped;
        _view.OnTravelTapped -= _onTravelTapped;
        OnSetupCompleted -= SetupCompleted;
        // A fill in progress is told to stop before the pictures are released below.
        _polaroidCancellation.Cancel();
        _polaroidCancellation.Dispose();
        _pictures.ReleaseAll();
        (_resolver as IDisposable)?.Dispose();
    }
}

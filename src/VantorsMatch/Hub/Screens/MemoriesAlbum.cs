/*
 * Builds the album's row of polaroids, one for each world of the main progression and one teaser
 * at the end. FillAsync walks the worlds in order, waits for each picture before it goes on, and
 * hands the finished polaroid to the view. It checks the token after those waits and stops early
 * when it is cancelled, leaving the polaroids already added in place. Both kinds of polaroid are
 * instantiated by NewPolaroid and gathered in one list, which PolaroidViews exposes.
 */
using Host.Container;
using Host.Drawing;
using Host.Tasks;
using SharedModel.Levels;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Storage.Player;
using static VantorsMatch.Hub.Screens.MemoriesLabels;

namespace VantorsMatch.Hub.Screens;

/// <summary>Fills the album one polaroid a frame: the worlds of the main progression, locked or reached, then the teaser.</summary>
public sealed class MemoriesAlbum
{
    /// <summary>The tilts of the polaroids in degrees, in turn.</summary>
    public static readonly IReadOnlyList<float> ROTATIONS = [-3f, 1f, -2f, 3f];

    private readonly UiMemoriesDialogView _view;
    private readonly IPlayerDataService _playerDataService;
    private readonly IGameProgressionDataService _progression;
    private readonly IObjectResolver _resolver;
    private readonly ILocalizationService _localization;
    private readonly AllMemories _allMemories;
    private readonly MemoriesPictures _pictures;
    /// <summary>
    /// In the order shown, the teaser last. Nothing here empties it, so a second fill would append
    /// to the first.
    /// </summary>
    private readonly List<PolaroidView> _polaroidViews = new();

    public MemoriesAlbum(UiMemoriesDialogView view, IPlayerDataService playerDataService, IGameProgressionDataService progression,
        IObjectResolver resolver, ILocalizationService localization, AllMemories allMemories, MemoriesPictures pictures)
    {
        _view = view;
        _playerDataService = playerDataService;
        _progression = progression;
        _resolver = resolver;
        _localization = localization;
        _allMemories = allMemories;
        _pictures = pictures;
    }

    public IReadOnlyList<PolaroidView> PolaroidViews => _polaroidViews;

    /// <summary>True once every polaroid and the teaser are made; false when the album was closed on the way.</summary>
    public async Task<bool> FillAsync(CancellationToken token)
    {
        if (token.IsCancellationRequested)
        {
            return false;
        }
        _view.HidePolaroidMemories();
        var count = 0;
        var buildings = _playerDataService.GetBuildingData();
        var worlds = _progression.GetWorldsInProgression(ProgressionId.Main);
        foreach (var world in worlds)
        {
            // A world with no building data has not been reached, and that alone picks the locked
            // picture below.
            var isLocked = buildings.GetWorld(world) == null;
            var polaroid = NewPolaroid();
            polaroid.World = world;
            var name = _localization.GetString(world.NameLocalizedStringData);
            Sprite? photo = null;
            if (_allMemories.GetMemoryData(world) is { } memory)
            {
                photo = await _pictures.LoadSpriteAsync(isLocked ? memory.LockedPolaroidImage : memory.UnlockedPolaroidImage);
                await HostTask.NextFrame(token);
            }
            // The token may have been cancelled during the load, so it is checked before the
            // polaroid is filled, listed or given to the view.
            if (token.IsCancellationRequested)
            {
                return false;
            }
            polaroid.SetData(photo, name, isLocked, MemoriesDetails.IsCompleted(_playerDataService.GetBuildingData(), world));
            Show(polaroid.Tmp, _localization, world.NameLocalizedStringData);
            // The index runs backwards and wraps: with five worlds it is 1, 0, 3, 2, 1, so the
            // tilts are 1, -3, 3, -2 and 1 degrees. The last world gets index 1 whatever the
            // count, and the teaser follows with index 0.
            _view.AddPolaroid(polaroid, ROTATIONS[(worlds.Count - count) % ROTATIONS.Count]);
            count++;
            _polaroidViews.Add(polaroid);
        }
        await AddTeaserPolaroid(token);
        // AddTeaserPolaroid does not report a cancellation, so the token is read once more.
        return !token.IsCancellationRequested;
    }

    public async Task AddTeaserPolaroid(CancellationToken token)
    {
        var teaser = NewPolaroid();
        teaser.IsTeaserPolaroid = true;
        // Listed before its picture is awaited, so PolaroidViews can hold the teaser before the
        // view does.
        _polaroidViews.Add(teaser);
        Sprite? photo = null;
        if (_view.TeaserPolaroid is { } memory)
        {
            photo = await _pictures.LoadSpriteAsync(memory.LockedPolaroidImage);
            await HostTask.NextFrame(token);
        }
        teaser.SetData(photo, string.Empty, true, false);
        Show(teaser.Tmp, _localization, Entry(_view.TeaserWorldNameLocalizedString));
        _view.AddPolaroid(teaser, ROTATIONS[0]);
        Show(_view.TeaserWorldDescription, _localization, Entry(_view.TeaserDescriptionLocalizedString));
    }

    private PolaroidView NewPolaroid()
    {
        // A missing template throws, while a missing scroll content only moves the polaroid to the
        // dialog's own transform.
        var template = _view.PolaroidPrefab ?? throw new InvalidOperationException("The memories dialog has no polaroid template.");
        var parent = _view.PolaroidScrollViewContent?.Transform ?? _view.Transform;
        return _resolver.Instantiate(template, parent).GetComponent<PolaroidView>()!;
    }
}

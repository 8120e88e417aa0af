using Host.Container;
using Host.Drawing;
using Host.Objects;
using Host.Tasks;
using SharedModel.Levels;
using SharedModel.Logging;
using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// Fills the album one polaroid a frame (the worlds of the main progression, then the teaser), focuses the current
/// world, and shows the details of each polaroid tapped. Travel goes to the focused world (or only closes in the
/// current one); a premium card of a reached world also opens build mode on that premium piece once there.
/// </summary>
public sealed class UiMemoriesDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    public const string AUDIO_MEMORIES_WINDOW_SELECT = "Audio_MemoriesWindow_Select_{0}";

    /// <summary>The tilts of the polaroids in degrees, in turn.</summary>
    public static readonly IReadOnlyList<float> ROTATIONS = [-3f, 1f, -2f, 3f];

    private readonly UiMemoriesDialog _handle;
    private readonly UiMemoriesDialogView _view;
    private readonly IPlayerDataService _playerDataService;
    private readonly IGameProgressionDataService _progression;
    private readonly MemoryScreenEvents _memoryScreenEvents;
    private readonly IObjectResolver _resolver;
    private readonly ILocalizationService _localization;
    private readonly TransitionService _transitionService;
    private readonly AllMemories _allMemories;
    private readonly WorldProvider _worldProvider;
    private readonly RewardUtils _rewardUtils;
    private readonly HubScreenService _hubScreenService;
    private readonly ITracker _tracker;
    private readonly IAssetProvider _assets;
    private readonly ISoundGroupPlayer _sounds;
    private readonly World.Visuals.ModelIconRenderer _icons;
    private readonly ILogger _logger;
    private readonly List<(CardData Card, bool Placed)> _cardDatas = new();
    private readonly List<PolaroidView> _polaroidViews = new();
    private readonly List<AssetLoadHandle<Sprite>> _loads = new();
    private readonly CancellationTokenSource _polaroidCancellation = new();
    private readonly MemoryScreenEvents.MemoryPolaroidFocused _onPolaroidFocused;
    private readonly Action<UiBuildableCardView> _onCardTapped;
    private readonly Action _onCloseTapped;
    private readonly Action _onTravelTapped;
    private PolaroidView? _selectedPolaroid;
    private IWorld? _selectedWorld;
    private bool _subscribed;

    public UiMemoriesDialogPresenter(UiMemoriesDialog handle, UiMemoriesDialogView view, IPlayerDataService playerDataService,
        IGameProgressionDataService progression, MemoryScreenEvents memoryScreenEvents, IObjectResolver resolver, ILocalizationService localization,
        TransitionService transitionService, AllMemories allMemories, WorldProvider worldProvider, RewardUtils rewardUtils,
        HubScreenService hubScreenService, ITracker tracker, IAssetProvider assets, ISoundGroupPlayer sounds, ILoggerFactory loggerFactory,
        World.Visuals.ModelIconRenderer icons)
    {
        _handle = handle;
        _view = view;
        _playerDataService = playerDataService;
        _progression = progression;
        _memoryScreenEvents = memoryScreenEvents;
        _resolver = resolver;
        _localization = localization;
        _transitionService = transitionService;
        _allMemories = allMemories;
        _worldProvider = worldProvider;
        _rewardUtils = rewardUtils;
        _hubScreenService = hubScreenService;
        _tracker = tracker;
        _assets = assets;
        _sounds = sounds;
        _icons = icons;
        _logger = loggerFactory.Create<UiMemoriesDialogPresenter>();
        _onPolaroidFocused = PolaroidFocused;
        _onCardTapped = CardTapped;
        _onCloseTapped = CloseTapped;
        _onTravelTapped = Travel;
        OnSetupCompleted += SetupCompleted;
    }

    /// <summary>Every polaroid and the teaser are made, the current world is focused and the buttons answer.</summary>
    public event Action? OnSetupCompleted;

    public IReadOnlyList<PolaroidView> PolaroidViews => _polaroidViews;

    public PolaroidView? SelectedPolaroid => _selectedPolaroid;

    public IWorld? SelectedWorld => _selectedWorld;

    public bool IsSetUp { get; private set; }

    /// <summary>The details of the last focus are on show.</summary>
    public Task? DetailsUpdate { get; private set; }

    public void Start()
    {
        _tracker.Track(new MemoriesOpened());
        CreatePolaroidsAsync(_polaroidCancellation.Token).Forget(e => _logger.Error("The album could not be filled: " + e));
    }

    public override void OnAfterTransitionIn() => _view.ShowPolaroidMemories();

    public void PolaroidFocused(PolaroidView polaroid)
    {
        // The details' own picture takes taps too, but it is no entry of the album: it has no world to show.
        if (ReferenceEquals(polaroid, _selectedPolaroid) || (polaroid.World == null && !polaroid.IsTeaserPolaroid))
        {
            return;
        }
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
            DetailsUpdate = UpdateDetailsViewForTeaserAsync();
        }
        else
        {
            _view.HideTeaser();
            DetailsUpdate = UpdateDetailsViewAsync(polaroid.World!, polaroid.IsLocked);
        }
        DetailsUpdate.Forget(e => _logger.Error("The album's details could not be shown: " + e));
        PlayWorldPolaroidSfx(polaroid);
        _view.ScrollTo(polaroid);
    }

    public void PlayWorldPolaroidSfx(PolaroidView polaroid)
    {
        if (polaroid.World != null)
        {
            _sounds.PlaySoundGroup(string.Format(System.Globalization.CultureInfo.InvariantCulture, AUDIO_MEMORIES_WINDOW_SELECT, polaroid.World.Id));
        }
    }

    public void CardTapped(UiBuildableCardView card)
    {
        // The cards of a world not reached yet lead nowhere.
        if (_selectedWorld != null && _playerDataService.GetBuildingData().GetWorld(_selectedWorld) != null)
        {
            TravelAndBuild();
        }
    }

    public void CloseTapped()
    {
        _tracker.Track(new MemoriesClosed());
        _handle.CloseDialog();
    }

    public void Travel() => Travel(out _);

    public void TravelAndBuild()
    {
        Travel(out var travelling);
        if (travelling)
        {
            _hubScreenService.SetToOpenBuildMenuAfterTravel();
        }
        else
        {
            _hubScreenService.SetToOpenBuildMenuAfterDialogClose();
        }
    }

    public async Task CreatePolaroidsAsync(CancellationToken token)
    {
        if (token.IsCancellationRequested)
        {
            return;
        }
        _view.HidePolaroidMemories();
        var count = 0;
        var buildings = _playerDataService.GetBuildingData();
        var worlds = _progression.GetWorldsInProgression(ProgressionId.Main);
        foreach (var world in worlds)
        {
            var isLocked = buildings.GetWorld(world) == null;
            var polaroid = NewPolaroid();
            polaroid.World = world;
            var name = _localization.GetString(world.NameLocalizedStringData);
            Sprite? photo = null;
            if (_allMemories.GetMemoryData(world) is { } memory)
            {
                photo = await LoadSpriteAsync(isLocked ? memory.LockedPolaroidImage : memory.UnlockedPolaroidImage);
                await HostTask.NextFrame(token);
            }
            if (token.IsCancellationRequested)
            {
                return;
            }
            polaroid.SetData(photo, name, isLocked, IsCompleted(world));
            Show(polaroid.Tmp, world.NameLocalizedStringData);
            _view.AddPolaroid(polaroid, ROTATIONS[(worlds.Count - count) % ROTATIONS.Count]);
            count++;
            _polaroidViews.Add(polaroid);
        }
        await AddTeaserPolaroid(token);
        if (token.IsCancellationRequested)
        {
            return;
        }
        OnSetupCompleted?.Invoke();
    }

    public async Task AddTeaserPolaroid(CancellationToken token)
    {
        var teaser = NewPolaroid();
        teaser.IsTeaserPolaroid = true;
        _polaroidViews.Add(teaser);
        Sprite? photo = null;
        if (_view.TeaserPolaroid is { } memory)
        {
            photo = await LoadSpriteAsync(memory.LockedPolaroidImage);
            await HostTask.NextFrame(token);
        }
        teaser.SetData(photo, string.Empty, true, false);
        Show(teaser.Tmp, Entry(_view.TeaserWorldNameLocalizedString));
        _view.AddPolaroid(teaser, ROTATIONS[0]);
        Show(_view.TeaserWorldDescription, Entry(_view.TeaserDescriptionLocalizedString));
    }

    public void SetupCompleted()
    {
        var current = _worldProvider.CurrentWorld;
        foreach (var polaroid in _polaroidViews)
        {
            if (polaroid.World != null && current != null && string.Equals(polaroid.World.Id, current.Id, StringComparison.Ordinal))
            {
                PolaroidFocused(polaroid);
                UpdateProgressBar(polaroid.World, polaroid.World.UnlockableSetPieces.Count, GetPremiumBuildingCount(polaroid.World));
                break;
            }
        }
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

    public async Task UpdateDetailsViewAsync(IWorld world, bool isLocked)
    {
        _view.SetNonInteractable();
        try
        {
            _selectedWorld = world;
            Show(_view.TitleTmp, world.NameLocalizedStringData);
            var memory = _allMemories.GetMemoryData(world);
            UpdateTexts(memory);
            var all = world.UnlockableSetPieces.Count;
            var premium = GetPremiumBuildingCount(world);
            ClearData();
            var placed = _playerDataService.GetBuildingData().GetAllBuildingsPlaced(world);
            if (isLocked)
            {
                _view.SetLocked();
            }
            else
            {
                _view.SetUnlocked();
            }
            UpdateProgressBar(world, all, premium);
            if (IsCompleted(world))
            {
                _view.ShowPolaroidNote();
            }
            else
            {
                _view.HidePolaroidNote();
            }
            foreach (var buildable in world.UnlockableSetPieces)
            {
                if (buildable.SetPiece.Price.CurrencyType == CurrencyType.Gold)
                {
                    await LoadCardData(buildable.SetPiece, placed.Contains(buildable.SetPiece.Id));
                    await HostTask.Yield();
                }
            }
            if (!ReferenceEquals(_selectedWorld, world))
            {
                return;
            }
            _cardDatas.Sort(static (a, b) => a.Card.CompareTo(b.Card));
            for (var i = 0; i < _cardDatas.Count; i++)
            {
                CreateCard(isLocked, i);
            }
            await UpdateMemoryAsync(world, isLocked, RegularBuildingCount(world), all - premium);
        }
        finally
        {
            _view.SetInteractable();
        }
    }

    public async Task UpdateDetailsViewForTeaserAsync()
    {
        _selectedWorld = null;
        Show(_view.TitleTmp, Entry(_view.TeaserWorldNameLocalizedString));
        SetText(_view.SubtitleTmp, string.Empty);
        SetText(_view.SolutionTmp, string.Empty);
        SetText(_view.DaisyNoteTmp, string.Empty);
        ClearData();
        _view.SetProgress(0, 1);
        _view.HidePolaroidNote();
        _view.SetLocked();
        _view.ShowTeaser();
        if (_view.TeaserPolaroid is not { } teaser)
        {
            return;
        }
        _view.SetStickerColor(teaser.StickerColor);
        _view.SetUnprepared();
        SetColor(_view.PatternGradient, teaser.PatternColor);
        var picture = await LoadSpriteAsync(teaser.MemoryLockedImage);
        var background = await LoadSpriteAsync(teaser.BackgroundImage);
        SetSprite(_view.BgPattern, background);
        _view.MemoryPolaroid?.SetSprite(picture);
    }

    public async Task UpdateMemoryAsync(IWorld world, bool isLocked, int regularCount, int maxCount)
    {
        var memory = _allMemories.GetMemoryData(world);
        if (memory == null)
        {
            SetSprite(_view.BgPattern, null);
            _view.MemoryPolaroid?.SetSprite(null);
            return;
        }
        UpdateTexts(memory);
        _view.SetStickerColor(memory.StickerColor);
        _view.SetUnprepared();
        SetColor(_view.PatternGradient, memory.PatternColor);
        var picture = await LoadSpriteAsync(memory.GetSpriteKey(isLocked, regularCount, maxCount));
        var background = await LoadSpriteAsync(memory.BackgroundImage);
        SetSprite(_view.BgPattern, background);
        _view.MemoryPolaroid?.SetSprite(picture);
    }

    public async Task LoadCardData(ISetPiece setPiece, bool placed)
    {
        // The pieces' pictures are the hub's still renders of their models; a key the renderer does not know may still be an asset.
        var icon = _icons.GetIconByKey(setPiece.IconReferenceKey) ?? await LoadSpriteAsync(setPiece.IconReferenceKey);
        // The chest is one of the rewards' drawn pictures, named by its key: there is no asset to load.
        _cardDatas.Add((new CardData(World.Building.SetPieceNames.Of(setPiece), icon, _rewardUtils.GetChestSprite(setPiece.Price.Tier), setPiece.Price.Tier), placed));
    }

    public void CreateCard(bool isLocked, int index)
    {
        var (data, placed) = _cardDatas[index];
        var template = placed ? _view.UnlockedPrefab : _view.LockedPrefab;
        if (template == null || _view.CardParent == null)
        {
            return;
        }
        var card = _resolver.Instantiate(template, _view.CardParent.Transform).GetComponent<UiBuildableCardView>()!;
        card.SetBuildableSprite(data.BuildableIcon);
        card.SetChest(data.ChestKey);
        if (isLocked)
        {
            card.SetWorldLocked();
        }
        if (card.BuildableNameTmp != null)
        {
            LocalizedLabel.Bind(card.BuildableNameTmp, _localization, data.Name);
        }
        _view.AddCard(card);
    }

    public void ClearData()
    {
        _view.ClearCards();
        _cardDatas.Clear();
    }

    public void UpdateTexts(MemoryData? memory)
    {
        if (memory == null)
        {
            return;
        }
        Show(_view.SubtitleTmp, Entry(memory.ProblemSummary));
        Show(_view.SolutionTmp, Entry(memory.Solution));
        Show(_view.DaisyNoteTmp, Entry(memory.DaisysNote));
    }

    public void UpdateProgressBar(IWorld world, int all, int premium) => _view.SetProgress(RegularBuildingCount(world), all - premium);

    /// <summary>The world's last stage is reached.</summary>
    public bool IsCompleted(IWorld world) => _playerDataService.GetBuildingData().GetWorld(world) is { StageLevel: 3 };

    /// <summary>The Scrap-priced pieces built in the world.</summary>
    public int RegularBuildingCount(IWorld world)
    {
        var placed = _playerDataService.GetBuildingData().GetAllBuildingsPlaced(world);
        var count = 0;
        foreach (var buildable in world.UnlockableSetPieces)
        {
            if (buildable.SetPiece.Price.CurrencyType == CurrencyType.Scrap && placed.Contains(buildable.SetPiece.Id))
            {
                count++;
            }
        }
        return count;
    }

    public int GetPremiumBuildingCount(IWorld world)
    {
        var count = 0;
        foreach (var buildable in world.UnlockableSetPieces)
        {
            if (buildable.SetPiece.Price.CurrencyType == CurrencyType.Gold)
            {
                count++;
            }
        }
        return count;
    }

    public void Dispose()
    {
        _memoryScreenEvents.OnMemoryPolaroidFocused -= _onPolaroidFocused;
        _view.OnCloseTapped -= _onCloseTapped;
        _view.OnCardTapped -= _onCardTapped;
        _view.OnTravelTapped -= _onTravelTapped;
        OnSetupCompleted -= SetupCompleted;
        _polaroidCancellation.Cancel();
        _polaroidCancellation.Dispose();
        foreach (var load in _loads)
        {
            _assets.Release(load);
        }
        _loads.Clear();
        (_resolver as IDisposable)?.Dispose();
    }

    private void Travel(out bool travelling)
    {
        _view.ClearCards();
        _handle.CloseDialog();
        var current = _worldProvider.CurrentWorld;
        travelling = _selectedWorld != null && !string.Equals(_selectedWorld.Id, current?.Id, StringComparison.Ordinal);
        if (travelling)
        {
            _tracker.Track(new MemoriesVisitedWorld(_selectedWorld!.Id));
            _transitionService.TransitionToWorld(_selectedWorld.Id).Forget(e => _logger.Error("The travel from the album failed: " + e));
        }
        else
        {
            _tracker.Track(new MemoriesClosed());
        }
    }

    private PolaroidView NewPolaroid()
    {
        var template = _view.PolaroidPrefab ?? throw new InvalidOperationException("The memories dialog has no polaroid template.");
        var parent = _view.PolaroidScrollViewContent?.Transform ?? _view.Transform;
        return _resolver.Instantiate(template, parent).GetComponent<PolaroidView>()!;
    }

    // A picture that cannot be loaded leaves its place empty rather than stopping the album.
    private async Task<Sprite?> LoadSpriteAsync(string key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return null;
        }
        try
        {
            var handle = _assets.LoadAssetAsync<Sprite>(key);
            _loads.Add(handle);
            return await handle.Task;
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            _logger.Info("The album shows no picture for \"" + key + "\": " + exception.Message);
            return null;
        }
    }

    private static LocalizedEntry Entry(LocalizedStringReference reference) => new(reference.TableCollectionName, reference.Key ?? string.Empty);

    // The label shows the text in the player's language from now on, and again in each one picked later.
    private void Show(Host.Ui.Label? label, ILocalizedValue text)
    {
        if (label != null)
        {
            LocalizedLabel.Bind(label, _localization, text);
        }
    }

    private void Show(Host.Ui.Label? label, SharedModel.Worlds.ILocalizedStringData text)
    {
        if (label != null)
        {
            LocalizedLabel.Bind(label, _localization, text);
        }
    }

    private static void SetText(Host.Ui.Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private static void SetSprite(Host.Ui.Image? image, Sprite? sprite)
    {
        if (image != null)
        {
            image.Sprite = sprite;
        }
    }

    private static void SetColor(Host.Ui.Image? image, Color color)
    {
        if (image != null)
        {
            image.Color = Ui.Common.Brand.BrandPalette.WithAlpha(color, 0.6f);
        }
    }
}

/*
 * Fills the details page beside the album for one world or for the teaser. UpdateDetailsViewAsync
 * sets the texts, lock state and progress first, then gathers card data piece by piece, sorts it,
 * creates the cards and ends with the memory picture. The card list and the selected world are
 * shared between calls, and the selected world tells a call that has been waiting whether its page
 * is still the one wanted. Pieces priced in Gold become cards, while the others make up the
 * progress maximum.
 */
using Host.Container;
using Host.Drawing;
using Host.Tasks;
using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.Rewards;
using static VantorsMatch.Hub.Screens.MemoriesLabels;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// The album's page for the focused polaroid: the world's story, its progress in Scrap-priced pieces, its premium
/// pieces as cards (placed or still locked) and its memory picture; or the teaser's page of what comes next.
/// </summary>
public sealed class MemoriesDetails
{
    private readonly UiMemoriesDialogView _view;
    private readonly IPlayerDataService _playerDataService;
    private readonly IObjectResolver _resolver;
    private readonly ILocalizationService _localization;
    private readonly AllMemories _allMemories;
    private readonly RewardUtils _rewardUtils;
    private readonly World.Visuals.ModelIconRenderer _icons;
    private readonly MemoriesPictures _pictures;
    /// <summary>
    /// The placed flag travels with its card so that sorting cannot part them; CreateCard's index
    /// points into this list.
    /// </summary>
    private readonly List<(CardData Card, bool Placed)> _cardDatas = new();
    /// <summary>
    /// Also the mark by which a waiting page call learns that another page was chosen meanwhile.
    /// </summary>
    private IWorld? _selectedWorld;

    public MemoriesDetails(UiMemoriesDialogView view, IPlayerDataService playerDataService, IObjectResolver resolver, ILocalizationService localization,
        AllMemories allMemories, RewardUtils rewardUtils, World.Visuals.ModelIconRenderer icons, MemoriesPictures pictures)
    {
        _view = view;
        _playerDataService = playerDataService;
        _resolver = resolver;
        _localization = localization;
        _allMemories = allMemories;
        _rewardUtils = rewardUtils;
        _icons = icons;
        _pictures = pictures;
    }

    /// <summary>The world whose page is on show; none for the teaser's.</summary>
    public IWorld? SelectedWorld => _selectedWorld;

    /// <summary>
    /// Shows a world's page. The dialog is not interactable from the start until the finally block,
    /// which also covers the early return and a failed load.
    /// </summary>
    public async Task UpdateDetailsViewAsync(IWorld world, bool isLocked)
    {
        _view.SetNonInteractable();
        try
        {
            // Set before the first await, so the newest call's world is the one that the check
            // after the loading loop compares with.
            _selectedWorld = world;
            Show(_view.TitleTmp, _localization, world.NameLocalizedStringData);
            var memory = _allMemories.GetMemoryData(world);
            UpdateTexts(memory);
            var all = world.UnlockableSetPieces.Count;
            // Pieces not priced in Gold form the progress maximum: 12 pieces with 3 in Gold give
            // 12 - 3 = 9.
            var premium = GetPremiumBuildingCount(world);
            ClearData();
            // Read once before the loop, so the cards' placed flags all come from the same result.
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
            if (IsCompleted(_playerDataService.GetBuildingData(), world))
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
                    // Loads run one after another, with a yield after each, so the page is built
                    // over several turns rather than in one go.
                    await LoadCardData(buildable.SetPiece, placed.Contains(buildable.SetPiece.Id));
                    await HostTask.Yield();
                }
            }
            // The selection may have changed during the awaits above. In that case this call
            // creates no cards and leaves the memory picture alone.
            if (!ReferenceEquals(_selectedWorld, world))
            {
                return;
            }
            // Sorting has to come before CreateCard, which takes its data by index and adds the
            // cards in that order.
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

    /// <summary>
    /// The teaser has no world, so its selection is null; a world page still loading then fails its
    /// reference check and stops.
    /// </summary>
    public async Task UpdateDetailsViewForTeaserAsync()
    {
        _selectedWorld = null;
        Show(_view.TitleTmp, _localization, Entry(_view.TeaserWorldNameLocalizedString));
        SetText(_view.SubtitleTmp, string.Empty);
        SetText(_view.SolutionTmp, string.Empty);
        SetText(_view.DaisyNoteTmp, string.Empty);
        ClearData();
        // The teaser has no pieces to count, so the bar gets 0 of 1.
        _view.SetProgress(0, 1);
        _view.HidePolaroidNote();
        _view.SetLocked();
        _view.ShowTeaser();
        // Without teaser data the page keeps the title and locked look set above, and no colours
        // or pictures are changed.
        if (_view.TeaserPolaroid is not { } teaser)
        {
            return;
        }
        _view.SetStickerColor(teaser.StickerColor);
        _view.SetUnprepared();
        SetColor(_view.PatternGradient, teaser.PatternColor);
        // Both pictures are loaded before either is shown, so the background and the memory change
        // together.
        var picture = await _pictures.LoadSpriteAsync(teaser.MemoryLockedImage);
        var background = await _pictures.LoadSpriteAsync(teaser.BackgroundImage);
        SetSprite(_view.BgPattern, background);
        _view.MemoryPolaroid?.SetSprite(picture);
    }

    /// <summary>
    /// Shows the memory picture for the building progress. In an unlocked world, 3 regular pieces
    /// give the locked picture, 5 the first stage, 9 of 12 the second stage, and 9 of 9 the
    /// restored one.
    /// </summary>
    public async Task UpdateMemoryAsync(IWorld world, bool isLocked, int regularCount, int maxCount)
    {
        var memory = _allMemories.GetMemoryData(world);
        // A world without a memory has its background and picture emptied, so those of the
        // previous page do not stay up.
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
        var picture = await _pictures.LoadSpriteAsync(memory.GetSpriteKey(isLocked, regularCount, maxCount));
        var background = await _pictures.LoadSpriteAsync(memory.BackgroundImage);
        SetSprite(_view.BgPattern, background);
        _view.MemoryPolaroid?.SetSprite(picture);
    }

    /// <summary>
    /// Only gathers the data for one card; nothing appears until CreateCard runs for its index.
    /// </summary>
    public async Task LoadCardData(ISetPiece setPiece, bool placed)
    {
        // The pieces' pictures are the hub's still renders of their models; a key the renderer does not know may still be an asset.
        var icon = _icons.GetIconByKey(setPiece.IconReferenceKey) ?? await _pictures.LoadSpriteAsync(setPiece.IconReferenceKey);
        // The chest is one of the rewards' drawn pictures, named by its key: there is no asset to load.
        _cardDatas.Add((new CardData(World.Building.SetPieceNames.Of(setPiece), icon, _rewardUtils.GetChestSprite(setPiece.Price.Tier), setPiece.Price.Tier), placed));
    }

    /// <summary>
    /// Creates the card at this index of the gathered data. The piece's placed flag chooses the
    /// template, while isLocked speaks of the whole world and adds the world lock on top. A missing
    /// template or card parent skips the card without an error.
    /// </summary>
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

    /// <summary>
    /// The shown cards and their data are emptied together, so that a new page starts from index 0
    /// with nothing left over.
    /// </summary>
    public void ClearData()
    {
        _view.ClearCards();
        _cardDatas.Clear();
    }

    public void UpdateTexts(MemoryData? memory)
    {
        // With no memory the three labels are left as they are.
        if (memory == null)
        {
            return;
        }
        Show(_view.SubtitleTmp, _localization, Entry(memory.ProblemSummary));
        Show(_view.SolutionTmp, _localization, Entry(memory.Solution));
        Show(_view.DaisyNoteTmp, _localization, Entry(memory.DaisysNote));
    }

    /// <summary>
    /// The maximum is the pieces not priced in Gold, whereas the value counts only placed pieces
    /// priced in Scrap.
    /// </summary>
    public void UpdateProgressBar(IWorld world, int all, int premium) => _view.SetProgress(RegularBuildingCount(world), all - premium);

    /// <summary>The world's last stage is reached.</summary>
    public static bool IsCompleted(BuildingData buildings, IWorld world) => buildings.GetWorld(world) is { StageLevel: 3 };

    /// <summary>The Scrap-priced pieces built in the world.</summary>
    public int RegularBuildingCount(IWorld world)
    {
        // Walks the world's own unlockable pieces and looks each up among the placed ids, so a
        // placed id outside that list adds nothing.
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

    /// <summary>
    /// Counts the pieces priced in Gold whether placed or not, since it is taken off the total to
    /// get the progress maximum.
    /// </summary>
    public static int GetPremiumBuildingCount(IWorld world)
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
            // The colour's own alpha is replaced by 0.6, so the pattern tint is partly see-through
            // whatever the data says.
            image.Color = BrandPalette.WithAlpha(color, 0.6f);
        }
    }
}

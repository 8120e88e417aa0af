using System.Globalization;
using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Economy.Design.Elements;
using VantorsMatch.Economy.Design.Events;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.Utils;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Collections;
using VantorsMatch.LiveEvents.Services.TimeLimitedEvents;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Common.MetaInfo;
using VantorsMatch.Ui.Common.Rewards;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.Collections;

/// <summary>
/// Runs the collections dialog: it reads the event and pays nothing. A live event shows its intro once, then the
/// ladder of tiers in the states the seen progress gives them; without one the locked page names the window open now.
/// Play closes the dialog and asks for the next level.
/// </summary>
public sealed class UiCollectionsDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    public const float PRE_GAME_POPUP_BLOCK_DELAY = 1f;
    public const string FINISHED_KEY = "Collections_Finished";
    public const string TIMER_KEY = "Collections_Timer";
    public const string INTRO_KEY = "Collections_Intro";
    public const string LOCKED_KEY = "Collections_Locked";

    private readonly UiCollectionsDialog _handle;
    private readonly UiCollectionsDialogView _view;
    private readonly RewardUtils _rewardUtils;
    private readonly ISwitcherElementMap _elements;
    private readonly ICollectionsService _collections;
    private readonly ITimeLimitedEventService _events;
    private readonly IInputBlockerService _inputBlocker;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly IUiService _uiService;
    private readonly TimeStringService _timeStrings;
    private readonly CollectionsHelper _helper;
    private readonly ScrollViewUtils _scroll;
    private readonly PeriodicUpdater _periodicUpdater;
    private readonly ILocalizationService _localization;
    private readonly ILogger _logger;
    private readonly CancellationTokenSource _tokenSource = new();
    private readonly Action _perSecondUpdate;
    private readonly Action _onClose;
    private readonly Action _onInfo;
    private readonly Action _onPlay;
    private readonly Action _onContinue;
    private readonly Action<ITimeLimitedEvent> _onEventDeleted;
    private CancellationToken _cancellationToken;
    private ITimeLimitedEvent? _collectionsEvent;
    private bool _finished;
    private int _lastSeenAchievedLevel;

    public UiCollectionsDialogPresenter(UiCollectionsDialog handle, UiCollectionsDialogView view, RewardUtils rewardUtils, ISwitcherElementMap elements,
        ICollectionsService collections, ITimeLimitedEventService events, IInputBlockerService inputBlocker, SharedUiEvents sharedUiEvents, IUiService uiService,
        TimeStringService timeStrings, CollectionsHelper helper, ScrollViewUtils scroll, PeriodicUpdater periodicUpdater, ILocalizationService localization,
        ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(events);
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _handle = handle;
        _view = view;
        _rewardUtils = rewardUtils;
        _elements = elements;
        _collections = collections;
        _events = events;
        _inputBlocker = inputBlocker;
        _sharedUiEvents = sharedUiEvents;
        _uiService = uiService;
        _timeStrings = timeStrings;
        _helper = helper;
        _scroll = scroll;
        _periodicUpdater = periodicUpdater;
        _localization = localization;
        _logger = loggerFactory.Create(this);
        _perSecondUpdate = PerSecondUpdate;
        _onClose = OnClose;
        _onInfo = OnInfo;
        _onPlay = () => PlayAsync().Forget(_logger.Exception);
        _onContinue = () => _handle.CloseDialog();
        _onEventDeleted = OnEventDeleted;
        events.OnEventDeleted += _onEventDeleted;
    }

    public bool IntroEnabled { get; private set; }

    public void Start()
    {
        _view.TimeStringService = _timeStrings;
        _view.OnCloseButtonClicked += _onClose;
        _view.OnInfoButtonClicked += _onInfo;
        _view.OnPlayButtonClicked += _onPlay;
        _view.OnContinueButtonClicked += _onContinue;
        _collectionsEvent = _events.GetTimeLimitedEvent(TimeLimitedEventType.Collections);
        if (_collectionsEvent != null)
        {
            Show(_view.BannerText, Entry(_collections.GetEventName()));
            var progress = _collections.CalculateProgress();
            BuildIntro(progress);
            BuildRewards(progress);
            IntroEnabled = !_collections.IsViewed();
            if (IntroEnabled)
            {
                _view.ShowIntroPage();
            }
            else
            {
                _view.ShowRewardsPage();
            }
            _collections.SetViewed(true);
        }
        else
        {
            BuildLocked();
        }
        _periodicUpdater.Add(_perSecondUpdate, true);
    }

    public void Dispose()
    {
        _periodicUpdater.Remove(_perSecondUpdate);
        _view.OnCloseButtonClicked -= _onClose;
        _view.OnInfoButtonClicked -= _onInfo;
        _view.OnPlayButtonClicked -= _onPlay;
        _view.OnContinueButtonClicked -= _onContinue;
        _events.OnEventDeleted -= _onEventDeleted;
    }

    private static CollectionProgress First(IReadOnlyList<CollectionProgress> progress) =>
        progress.Count > 0 ? progress[0] : throw new InvalidOperationException("If feature is available, progress should not be empty.");

    private void BuildIntro(IReadOnlyList<CollectionProgress> progress)
    {
        var step = First(progress);
        _view.IntroSlider?.SetSliderValue(step);
        if (_view.KeyArtImage != null)
        {
            _view.KeyArtImage.Key = _collections.GetKeyArtSprite();
        }
        Show(_view.IntroDescriptionText, LocalizationTableType.MetaStrings, INTRO_KEY, step.MaxAmount.ToString(CultureInfo.InvariantCulture),
            Entry(_collections.GetTargetItemName()));
    }

    private void BuildRewards(IReadOnlyList<CollectionProgress> progress)
    {
        var step = First(progress);
        _cancellationToken = _tokenSource.Token;
        var target = _elements.GetSprite(_collections.GetEventTarget());
        foreach (var slider in new[] { _view.IntroSlider, _view.RewardsSlider })
        {
            if (slider == null)
            {
                continue;
            }
            slider.InitializeSlider(0, step.MaxAmount, step.AnimationStartAmount);
            slider.SetTargetSprite(target);
            UpdateRewardSprite(slider, step);
        }
        _view.RewardsSlider?.SetSliderValue(step);
        _lastSeenAchievedLevel = _collections.GetLastSeenRewardTierLevel();
        var tiers = _collections.GetAllRewardTiers().ToList();
        for (var index = 0; index < tiers.Count; index++)
        {
            var tier = tiers[index];
            var rewards = tier.Rewards.GetRewards();
            if (rewards.Count == 0)
            {
                _logger.Warn(string.Format(CultureInfo.InvariantCulture, "No reward set for level {0}. Row won't be created.", index));
                continue;
            }
            var state = _helper.GetRowState(index, _lastSeenAchievedLevel, tiers.Count, step);
            var row = _view.CreateRow();
            row.Initialize(index, state, index == tiers.Count - 1, _timeStrings);
            row.OnRewardTapped += () => row.SetSpeechBubbleEnable(_view.GetYPositionRelativeToCenterScrollView(row.RectTransform) >= 0f).Forget(_logger.Exception);
            if (state == UiRewardState.Current)
            {
                _view.CurrentCollectionsItem = row.RectTransform;
            }
            row.RewardConstant?.SetSprite(_rewardUtils.GetCollectionsSprite(tier));
            if (rewards.Count == 1)
            {
                row.SetSingleReward(rewards[0]);
            }
            else
            {
                row.SetChestRewards(state, _rewardUtils.GetRewardSprites(tier), rewards);
            }
        }
        ScrollToCurrentAsync().Forget(_logger.Exception);
    }

    private async Task ScrollToCurrentAsync()
    {
        await HostTask.Delay(0.1);
        if (_view.CurrentCollectionsItem is { } current && _view.ScrollView is { } scroll && !current.GameObject.IsDestroyed)
        {
            _scroll.ScrollToElement(scroll, current, instant: true);
        }
    }

    private void UpdateRewardSprite(UiCollectionSlider slider, CollectionProgress step)
    {
        var rewards = step.Rewards.GetRewards();
        if (rewards.Count == 1)
        {
            slider.SetRewardState(UiRewardState.Current, rewards[0], _rewardUtils.GetRewardSprite(rewards[0]), _timeStrings);
        }
        else if (step.ChestTier != 0)
        {
            slider.SetRewardStateAsChest(UiRewardState.Current, _rewardUtils.GetCollectionsChestSprite(step.ChestTier));
        }
        else
        {
            throw new ArgumentOutOfRangeException(nameof(step), "Multiple rewards for current level found but no chest tier given.");
        }
    }

    private void BuildLocked()
    {
        _view.ShowLockedPage();
        var name = _collections.GetEventNameFromCurrentDate();
        object localizedName = string.Empty;
        if (name == null)
        {
            SetText(_view.BannerText, string.Empty);
        }
        else
        {
            var entry = Entry(name);
            localizedName = entry;
            Show(_view.BannerText, entry);
        }
        if (_view.LockedKeyArtImage != null)
        {
            _view.LockedKeyArtImage.Key = _collections.GetKeyArtSpriteFromCurrentDate();
        }
        Show(_view.LockedDescriptionText, LocalizationTableType.MetaStrings, LOCKED_KEY, localizedName);
    }

    private void PerSecondUpdate()
    {
        var duration = _collectionsEvent?.RemainingDuration ?? _collections.GetRemainingTimeSpanFromCurrentDate();
        var time = " " + _timeStrings.GetTimeAsLocalizedStringEventFormat(duration, true);
        SetText(_view.TimerText, _localization.GetString(LocalizationTableType.MetaStrings, _finished ? FINISHED_KEY : TIMER_KEY, time));
    }

    private void OnEventDeleted(ITimeLimitedEvent deleted)
    {
        if (ReferenceEquals(deleted, _collectionsEvent))
        {
            _collectionsEvent = null;
            _finished = true;
            PerSecondUpdate();
        }
    }

    private void OnClose()
    {
        if (IntroEnabled)
        {
            IntroEnabled = false;
            if (_view.ScrollView != null)
            {
                _scroll.ScrollToPosition(_view.ScrollView, 0f, instant: true);
            }
            _view.ShowRewardsPage();
            return;
        }
        _handle.CloseDialog();
    }

    private void OnInfo()
    {
        var type = _collections.GetEventType() switch
        {
            MetaCollectionsEventType.ShapeHarvest => MetaInfoDialogType.ShapeHarvestInfo,
            _ => MetaInfoDialogType.PyramidHuntInfo,
        };
        _uiService.ShowDialogAsync<UiMetaInfoDialog>(new UiMetaInfoDialogParameters(type, null, false)).Forget(_logger.Exception);
    }

    private async Task PlayAsync()
    {
        _inputBlocker.AddInputBlock(this);
        try
        {
            IntroEnabled = false;
            _view.ShowRewardsPage();
            OnClose();
            // Its own way out, not every dialog's: another that opens meanwhile (a sync's error) could never be
            // closed under this block, and the wait would hold the input for good.
            await HostTask.WaitWhile(_uiService.IsDialogOpen<UiCollectionsDialog>, _cancellationToken);
            _sharedUiEvents.PlayButtonClicked(false);
            await HostTask.Delay(PRE_GAME_POPUP_BLOCK_DELAY, _cancellationToken);
        }
        finally
        {
            _inputBlocker.RemoveInputBlock(this);
        }
    }

    private static LocalizedEntry Entry(LocalizedStringReference reference) => new(reference.TableCollectionName, reference.Key ?? string.Empty);

    // The label follows the player's language from now on.
    private void Show(Host.Ui.Label? label, ILocalizedValue text)
    {
        if (label != null)
        {
            LocalizedLabel.Bind(label, _localization, text);
        }
    }

    private void Show(Host.Ui.Label? label, LocalizationTableType table, string key, params object[] arguments)
    {
        if (label != null)
        {
            LocalizedLabel.Bind(label, _localization, table, key, arguments);
        }
    }

    private static void SetText(Host.Ui.Label? label, string text)
    {
        if (label != null && !string.Equals(label.Text, text, StringComparison.Ordinal))
        {
            label.Text = text;
        }
    }
}

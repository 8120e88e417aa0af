/*
 * Connects the quit dialog's view to a chain of consequence panels and to the dialog's bool
 * result. Start comes first: it reads the feature toggle, subscribes to the view's two events and
 * builds the consequence presenter from the player's streak tier. A quit press then travels from
 * the view's event through OnQuitButtonClicked to that presenter, while a close press ends the
 * dialog at once with true. Dispose takes both handlers off the view again.
 */
using Host.Container;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>Each quit press shows the next consequence of leaving; the press on the last one quits. Close stays in the level.</summary>
public sealed class UiSwitcherQuitDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiSwitcherQuitDialog _handle;
    private readonly UiSwitcherQuitDialogView _view;
    private readonly IPlayerDataService _playerDataService;
    private readonly ConsequencePresenterFactory _consequencePresenterFactory;
    private readonly ILocalizationService _localizationService;
    private readonly IFeatureAvailabilityService _featureAvailabilityService;
    private readonly ITracker _tracker;
    private ConsequencePresenter<bool>? _consequencePresenter;
    private bool _endOfContentEnabledFeatureToggle;

    public UiSwitcherQuitDialogPresenter(UiSwitcherQuitDialog handle, UiSwitcherQuitDialogView view, IPlayerDataService playerDataService,
        ConsequencePresenterFactory consequencePresenterFactory, ILocalizationService localizationService,
        IFeatureAvailabilityService featureAvailabilityService, ITracker tracker)
    {
        _handle = handle ?? throw new ArgumentNullException(nameof(handle));
        _view = view ?? throw new ArgumentNullException(nameof(view));
        _playerDataService = playerDataService;
        _consequencePresenterFactory = consequencePresenterFactory;
        _localizationService = localizationService;
        _featureAvailabilityService = featureAvailabilityService;
        _tracker = tracker;
    }

    public ConsequencePresenter<bool>? ConsequencePresenter => _consequencePresenter;

    public void Start()
    {
        // Read once, and before the header is set below, because GetHeaderTitle depends on it; a
        // later change in availability does not reach an open dialog.
        _endOfContentEnabledFeatureToggle = _featureAvailabilityService.IsFeatureAvailable(FeatureType.EndOfContent);
        _view.OnQuitButtonPressed += OnQuitButtonClicked;
        _view.OnCloseButtonPressed += OnCloseButtonClicked;
        _consequencePresenter = _consequencePresenterFactory.BuildConsequencePresenter(_handle, _view,
            _playerDataService.GetPlayerLevelData().GetStreakTier(), false);
        _view.SetHeaderText(GetHeaderTitle());
    }

    public override void OnSelectedLocaleChanged() => _view.SetHeaderText(GetHeaderTitle());

    public void Dispose()
    {
        _view.OnQuitButtonPressed -= OnQuitButtonClicked;
        _view.OnCloseButtonPressed -= OnCloseButtonClicked;
    }

    /// <summary>A level of the end-of-content tournament is a round.</summary>
    public bool IsEocTournamentActive() => _endOfContentEnabledFeatureToggle && _playerDataService.IsEndOfContent();

    /// <summary>
    /// Both conditions must hold for the round wording: with the toggle on but the player not at
    /// the end of content, the result is still QuitLevel.
    /// </summary>
    public string GetHeaderTitle() => _localizationService.GetString(LocalizationTableType.LocalizedStrings,
        IsEocTournamentActive() ? LocalizedStringType.QuitRound : LocalizedStringType.QuitLevel);

    public void OnQuitButtonClicked()
    {
        // Null until Start has built it, so an earlier press is dropped.
        if (_consequencePresenter == null)
        {
            return;
        }
        // Asked before ProcessConsequences moves the chain on, so only the closing press is
        // tracked, with the step count as it stood before that press.
        if (_consequencePresenter.WillNextProcessCloseDialog())
        {
            _tracker.Track(new ConsequenceClosed(false, _consequencePresenter.GetSteps(), ConsequencePopUpType.Quit));
        }
        _consequencePresenter.ProcessConsequences(false);
    }

    public void OnCloseButtonClicked() => _handle.CloseDialog(true);
}

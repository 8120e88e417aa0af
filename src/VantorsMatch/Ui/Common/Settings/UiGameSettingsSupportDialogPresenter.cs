/*
 * Connects the support dialog's view to the services behind it. The constructor suspends the hot
 * keys, subscribes to the view's events and, when the support feature is on, to the unread message
 * count; Start then prepares the view. From there taps come back as events, which the handlers
 * pass on to the link opener, the support chat, the account deletion or the dialog handle. Dispose
 * takes back the subscriptions, closes the dialog and turns the hot keys on again.
 */
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.HotKeys;
using VantorsMatch.Foundation.Infrastructure.SystemInfo;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Ui.Common.Support;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Settings;

/// <summary>Fills the support card, opens the legal pages and the support chat, and starts the deletion of the account.</summary>
public sealed class UiGameSettingsSupportDialogPresenter : UiElementPresenter, Host.Container.IStartable, IDisposable
{
    private readonly UiGameSettingsSupportDialog _handle;
    private readonly UiGameSettingsSupportDialogView _view;
    private readonly ISystemInfoProvider _systemInfoProvider;
    private readonly IPlayerIdentityService _playerIdentityService;
    private readonly IHotKeyHandler _hotKeyHandler;
    private readonly ITracker _tracker;
    private readonly ISupport _support;
    private readonly IHelpshiftSessionHandler _helpshiftSessionHandler;
    private readonly WebpageOpener _webpageOpener;
    private readonly AccountDeletion _accountDeletion;
    /// <summary>
    /// Read once in the constructor, so that Dispose removes the message count handler exactly when
    /// it was added, even if the feature's availability changes in between.
    /// </summary>
    private readonly bool _supportEnabled;

    public UiGameSettingsSupportDialogPresenter(UiGameSettingsSupportDialog handle, UiGameSettingsSupportDialogView view,
        ISystemInfoProvider systemInfoProvider, IPlayerIdentityService playerIdentityService, IHotKeyHandler hotKeyHandler, ITracker tracker,
        ISupport support, IHelpshiftSessionHandler helpshiftSessionHandler, IFeatureAvailabilityService featureAvailabilityService,
        WebpageOpener webpageOpener, AccountDeletion accountDeletion)
    {
        ArgumentNullException.ThrowIfNull(featureAvailabilityService);
        _handle = handle;
        _view = view;
        _systemInfoProvider = systemInfoProvider;
        _playerIdentityService = playerIdentityService;
        _hotKeyHandler = hotKeyHandler;
        _tracker = tracker;
        _support = support;
        _helpshiftSessionHandler = helpshiftSessionHandler;
        _webpageOpener = webpageOpener;
        // Both null checks run before the hot keys are disabled and the events subscribed, so a
        // failed check leaves nothing to undo.
        _accountDeletion = accountDeletion ?? throw new ArgumentNullException(nameof(accountDeletion));
        // Paired with EnableHotKeys in Dispose; without that call the hot keys would stay off
        // after the dialog.
        _hotKeyHandler.DisableHotKeys();
        _view.OnAccountDelete += OnAccountDelete;
        _view.OnCloseClicked += OnCloseClicked;
        _view.OnGdprRequest += OnGdprRequest;
        _view.OnHelpshiftClicked += OnHelpShiftClicked;
        _view.OnLinkClicked += OnLinkClicked;
        _supportEnabled = featureAvailabilityService.IsFeatureEnabled(FeatureType.HelpshiftSupport);
        if (_supportEnabled)
        {
            _helpshiftSessionHandler.UnreadMessageCountChangedEvent += OnSupportMessageCountChanged;
        }
    }

    /// <summary>The running deletion, for those who want to see it end.</summary>
    public Task? Deletion { get; private set; }

    public void Start()
    {
        if (!_supportEnabled)
        {
            _view.HideHelpshiftSupportButton();
            return;
        }
        _view.Initialize(_helpshiftSessionHandler.MessageCount);
        _view.UpdateInfo(_systemInfoProvider.AppVersion, _playerIdentityService.PlayerId.ToString());
    }

    public void OnSupportMessageCountChanged(int count) => _view.UpdateSupportMessageCount(count);

    public void OnLinkClicked(string linkId) => _webpageOpener.OpenFromLinkId(linkId);

    public void OnHelpShiftClicked()
    {
        _tracker.Track(new GuiInteraction(Analytics.Events.UiElement.SupportChat));
        // Clears the count in the session handler only; the badge is redrawn when a count change
        // arrives through OnSupportMessageCountChanged.
        _helpshiftSessionHandler.ClearMessageCount();
        _support.ShowConversion();
    }

    /// <summary>The data request has no function yet; its button is hidden, and a call does nothing.</summary>
    public void OnGdprRequest()
    {
    }

    /// <summary>
    /// The event's handler cannot be awaited, so the task is kept in Deletion, where a caller can
    /// await it and see its failure. It is null until the first request.
    /// </summary>
    public void OnAccountDelete() => Deletion = ShowAccountDelete();

    public Task ShowAccountDelete() => _accountDeletion.Run();

    public void OnCloseClicked() => _handle.CloseDialog();

    public void Dispose()
    {
        _view.OnAccountDelete -= OnAccountDelete;
        _view.OnCloseClicked -= OnCloseClicked;
        _view.OnGdprRequest -= OnGdprRequest;
        _view.OnHelpshiftClicked -= OnHelpShiftClicked;
        _view.OnLinkClicked -= OnLinkClicked;
        if (_supportEnabled)
        {
            _helpshiftSessionHandler.UnreadMessageCountChangedEvent -= OnSupportMessageCountChanged;
        }
        // The view's handlers are already gone here, so nothing the view raises while closing
        // reaches this presenter. OnCloseClicked makes the same call, so the dialog may have been
        // asked to close before.
        _handle.CloseDialog();
        _hotKeyHandler.EnableHotKeys();
    }
}

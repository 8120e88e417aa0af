/*
 * Takes the player from stored or missing credentials to a signed-in session, and settles consent
 * before the A/B tests begin. RunAsync awaits each step in turn: AuthenticateAsync,
 * AcceptTermsOnceAsync, then the tracking request. The accepted terms live in the user
 * preferences, which is how later runs know to skip the dialog. A failure in signing in surfaces
 * through the returned task and keeps the later steps from running.
 */
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Consent;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Root.Boot;

/// <summary>The boot's first step: the player signed in, the terms accepted once, tracking asked for, then the A/B tests started.</summary>
public sealed class BootSignIn
{
    private readonly IPlayerIdentityService _playerIdentityService;
    private readonly IUserPreferences _userPreferences;
    private readonly IUiService _uiService;
    private readonly IAttHelper _attHelper;
    private readonly UserEvents _userEvents;
    private readonly IAbTestingService _abTestingService;
    private readonly ILocalizationService _localizationService;

    public BootSignIn(
        IPlayerIdentityService playerIdentityService,
        IUserPreferences userPreferences,
        IUiService uiService,
        IAttHelper attHelper,
        UserEvents userEvents,
        IAbTestingService abTestingService,
        ILocalizationService localizationService)
    {
        _playerIdentityService = playerIdentityService;
        _userPreferences = userPreferences;
        _uiService = uiService;
        _attHelper = attHelper;
        _userEvents = userEvents;
        _abTestingService = abTestingService;
        _localizationService = localizationService;
    }

    public async Task RunAsync(UiBootScreenParameters screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        await AuthenticateAsync(screen);
        await AcceptTermsOnceAsync();
        // Awaited, so the tracking request has been dealt with before the terms event is raised
        // and the A/B tests start.
        await _attHelper.RequestAuthorizationTracking();
        _userEvents.TermsCompleted();
        _abTestingService.Initialize(true);
        // Shows the same text as BootGameState did before this step; only the bar moves, from 0.1
        // to 0.2.
        screen.UpdateTextAndProgress(_localizationService.GetString(LocalizationTableType.LocalizedStrings, LocalizedStringType.AuthenticatingPlayer), 0.2f);
    }

    private async Task AuthenticateAsync(UiBootScreenParameters screen)
    {
        // Must come first: the player id and the authentication status below are read from what it
        // sets up.
        await _playerIdentityService.Initialize();
        screen.SetPlayerId(_playerIdentityService.PlayerId.ToString());
        // Cached credentials belong to a known player, who is refreshed; every other status takes
        // the branch that creates a player.
        if (_playerIdentityService.AuthenticationStatus == AuthenticationStatus.UnauthenticatedCachedCredentials)
        {
            await _playerIdentityService.RefreshPlayerAsync();
        }
        else
        {
            await _playerIdentityService.CreatePlayerAsync();
        }
    }

    private async Task AcceptTermsOnceAsync()
    {
        var privacyPolicy = _userPreferences.GetPrivacyPolicy();
        // Terms accepted in an earlier run end the method here, without a dialog.
        if (privacyPolicy.Accepted)
        {
            return;
        }
        // Acceptance is a legal record: only the player's OK on a terms screen the UI really showed counts. A screen
        // the UI could not show closes the call without it, and nothing is stored.
        var answer = await _uiService.ShowDialogForOutcomeAsync<UiTermsPrivacyScreen, bool>();
        // Result counts only together with WasShown. A refusal is no error: the method returns,
        // the boot goes on, and the next run asks again because Accepted is still false.
        if (!answer.WasShown || !answer.Result)
        {
            return;
        }

        // The flag is changed on the policy read above, which is then written back whole, so its
        // other values are kept.
        privacyPolicy.Accepted = true;
        _userPreferences.SetPrivacyPolicy(privacyPolicy);
    }
}

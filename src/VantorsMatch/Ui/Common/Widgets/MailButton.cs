/*
 * Opens a prepared support mail when its button is clicked. Construct supplies the services,
 * enabling and disabling the component attaches and detaches the click handler, and SendMail
 * builds the subject and passes it to MailHelper, which escapes it and opens the mail address.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.SystemInfo;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Storage.PlayerIdentity;

namespace VantorsMatch.Ui.Common.Widgets;

/// <summary>A button that writes to support: the subject names the player and the game's version, so that a reply can find them.</summary>
public sealed class MailButton : Component
{
    public const string SUPPORT_EMAIL = "support@vantorsmatch.invalid";

    private IPlayerIdentityService? _playerIdentityService;
    private ISystemInfoProvider? _systemInfoProvider;
    private IUrlOpener? _urlOpener;

    public Button? MailButtonTarget { get; set; }

    public string MailSubject { get; set; } = "Shop Support";

    public string MailBody { get; set; } = string.Empty;

    /// <summary>
    /// Has to be called before the first click; until then SendMail only logs an error.
    /// </summary>
    public void Construct(IPlayerIdentityService playerIdentityService, ISystemInfoProvider systemInfoProvider, IUrlOpener urlOpener)
    {
        _playerIdentityService = playerIdentityService;
        _systemInfoProvider = systemInfoProvider;
        _urlOpener = urlOpener;
    }

    public void SendMail()
    {
        if (_playerIdentityService == null || _systemInfoProvider == null || _urlOpener == null)
        {
            Log.Error("MailButton: the button was never given its services; no mail is written.");
            return;
        }
        // For a player with id 42 on version 1.3.0 the default subject reads "Shop Support -
        // Player Id: 42 - Version: 1.3.0".
        var subject = MailSubject + " - Player Id: " + _playerIdentityService.PlayerId.Id + " - Version: " + _systemInfoProvider.AppVersion;
        MailHelper.SendEmail(_urlOpener, subject, MailBody, SUPPORT_EMAIL);
    }

    protected override void OnEnable()
    {
        if (MailButtonTarget != null)
        {
            MailButtonTarget.Clicked += SendMail;
        }
    }

    protected override void OnDisable()
    {
        // Detaches from the button held now, so the target must stay the same while the component
        // is enabled. Without this step, each new enabling would add another handler and one click
        // would open several mails.
        if (MailButtonTarget != null)
        {
            MailButtonTarget.Clicked -= SendMail;
        }
    }
}

using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Ui.Common.MetaInfo;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.SkyTrials;

/// <summary>The race dialog's info button: the race's info dialog and, from it, the race's rules page. One per dialog scope.</summary>
public sealed class SkyTrialsRulesInfo
{
    /// <summary>The configuration key of the race's rules page; only an https address is ever opened.</summary>
    public const string LEGAL_SITE_KEY = "string_skyTrialsLegalSite";

    /// <summary>The rules page when the configuration names none.</summary>
    public const string SKY_TRIALS_LEGAL_SITE = WebpageOpener.LEGAL_SITE + "/legal/ziv-eredor.html";

    private readonly UiSkyTrialsDialogView _view;
    private readonly IUiService _uiService;
    private readonly IFeatureAvailabilityService _features;
    private readonly TopBarService _topBar;
    private readonly IUrlOpener _urlOpener;
    private readonly IConfigurationService _configuration;
    private readonly ILogger _logger;
    private readonly Action _onInfo;
    private readonly Action<int> _onInfoPressed;

    public SkyTrialsRulesInfo(UiSkyTrialsDialogView view, IUiService uiService, IFeatureAvailabilityService features, TopBarService topBar,
        IUrlOpener urlOpener, IConfigurationService configuration, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _view = view;
        _uiService = uiService;
        _features = features;
        _topBar = topBar;
        _urlOpener = urlOpener;
        _configuration = configuration;
        _logger = loggerFactory.Create<SkyTrialsRulesInfo>();
        _onInfo = () => OnInfoButtonClicked().Forget();
        _onInfoPressed = OnInfoPressed;
    }

    public void Attach() => _view.InfoButtonClicked += _onInfo;

    public void Detach() => _view.InfoButtonClicked -= _onInfo;

    private async Task OnInfoButtonClicked()
    {
        await _uiService.ShowDialogAsync<UiMetaInfoDialog>(new UiMetaInfoDialogParameters(MetaInfoDialogType.SkyTrialsInfo, _onInfoPressed,
            _features.IsFeatureAvailable(FeatureType.SkyTrialsPlayerInfo)));
        _topBar.Hide();
    }

    private void OnInfoPressed(int _)
    {
        var address = RulesPageAddress();
        // The address is configuration: it is opened only as an https page, handed on whole, never through a shell.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            _logger.Warn("The rules page is not an https address and is not opened: " + address);
            return;
        }
        _urlOpener.OpenUrl(uri.AbsoluteUri);
    }

    private string RulesPageAddress()
    {
        try
        {
            var configured = _configuration.GetValue(LEGAL_SITE_KEY).Get();
            return string.IsNullOrWhiteSpace(configured) ? SKY_TRIALS_LEGAL_SITE : configured;
        }
        catch (KeyNotFoundException)
        {
            return SKY_TRIALS_LEGAL_SITE;
        }
    }
}

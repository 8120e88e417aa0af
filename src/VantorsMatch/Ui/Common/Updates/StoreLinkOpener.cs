using SharedModel.Logging;
using VantorsMatch.Foundation.Legal;

namespace VantorsMatch.Ui.Common.Updates;

/// <summary>
/// Leads to the game's page in the store. A phone opens the store's own "market" link; the desktop has no handler for
/// it, so the store's web page for the same app id is opened in the browser. A failure is logged, never thrown: the
/// dialogs that call this must stay usable.
/// </summary>
public sealed class StoreLinkOpener
{
    public const string MARKET_LINK = "market://details?id=";

    private readonly StoreLinkSettings _settings;
    private readonly IUrlOpener _urlOpener;
    private readonly ILogger _logger;

    public StoreLinkOpener(StoreLinkSettings settings, IUrlOpener urlOpener, ILoggerFactory loggerFactory)
    {
        _settings = settings;
        _urlOpener = urlOpener;
        _logger = loggerFactory.Create<StoreLinkOpener>();
    }

    /// <summary>The store's own link to the app's page, as a phone would open it.</summary>
    public string MarketLink => MARKET_LINK + Uri.EscapeDataString(_settings.AppId);

    /// <summary>The web page the desktop opens.</summary>
    public string WebPage => _settings.StoreWebPage + Uri.EscapeDataString(_settings.AppId);

    public void OpenStorePage()
    {
        var page = WebPage;
        try
        {
            _urlOpener.OpenUrl(page);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            _logger.Warn("The store page " + page + " could not be opened: " + exception.Message);
        }
    }
}

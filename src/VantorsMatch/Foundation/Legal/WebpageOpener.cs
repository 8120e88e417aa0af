using SharedModel.Logging;

namespace VantorsMatch.Foundation.Legal;

/// <summary>Opens the privacy policy or the terms of service, in the device language's translation, from a link in a text.</summary>
public sealed class WebpageOpener
{
    public const string PRIVACY_POLICY_ID = "PP";
    public const string TERMS_OF_SERVICE_ID = "ToS";

    /// <summary>The maker's web site, which hosts the legal pages.</summary>
    public const string LEGAL_SITE = "https://www.vantorsmatch.invalid";
    public const string PRIVACY_POLICY_LINK = LEGAL_SITE + "/legal/privacy.html";
    public const string TERMS_OF_SERVICE_LINK = LEGAL_SITE + "/legal/terms.html";

    private readonly LocalizedLegalUrlConverter _converter;
    private readonly IUrlOpener _urlOpener;
    private readonly ILogger _logger;

    public WebpageOpener(LocalizedLegalUrlConverter converter, IUrlOpener urlOpener, ILoggerFactory loggerFactory)
    {
        this._converter = converter;
        this._urlOpener = urlOpener;
        _logger = loggerFactory.Create<WebpageOpener>();
    }

    /// <summary>"PP" or "ToS" (exactly); any other id, and any failure to open, is logged and nothing else happens.</summary>
    public void OpenFromLinkId(string linkId)
    {
        try
        {
            var link = linkId switch
            {
                PRIVACY_POLICY_ID => PRIVACY_POLICY_LINK,
                TERMS_OF_SERVICE_ID => TERMS_OF_SERVICE_LINK,
                _ => throw new ArgumentException("Couldn't find link from id"),
            };
            _urlOpener.OpenUrl(_converter.GetLocalizedUrl(link));
        }
        catch (Exception exception)
        {
            _logger.Error(exception.ToString());
        }
    }
}

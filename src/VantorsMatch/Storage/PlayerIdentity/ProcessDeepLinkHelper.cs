using System.Web;
using Host.Container;
using SharedModel.Logging;

namespace VantorsMatch.Storage.PlayerIdentity;

/// <summary>Reads the links that come back to the app and hands a sign-in code, with its state, to the sign-in.</summary>
public sealed class ProcessDeepLinkHelper : IInitializable, IDisposable
{
    public const string NO_LINK = "[none]";

    private readonly AccountSignInService _accountSignInService;
    private readonly IDeepLinkSource _deepLinkSource;
    private readonly ILogger _logger;
    private string _deeplinkURL = string.Empty;

    public ProcessDeepLinkHelper(AccountSignInService accountSignInService, IDeepLinkSource deepLinkSource, ILoggerFactory loggerFactory)
    {
        this._accountSignInService = accountSignInService;
        this._deepLinkSource = deepLinkSource;
        _logger = loggerFactory.Create<ProcessDeepLinkHelper>();
    }

    /// <summary>The last link seen.</summary>
    public string DeeplinkUrl => _deeplinkURL;

    public void Initialize()
    {
        _logger.Debug("Setting up ProcessDeepLinkHelper service");
        _deepLinkSource.DeepLinkActivated += OnDeepLinkActivated;
        if (!string.IsNullOrEmpty(_deepLinkSource.AbsoluteUrl))
        {
            OnDeepLinkActivated(_deepLinkSource.AbsoluteUrl);
        }
        else
        {
            _deeplinkURL = NO_LINK;
        }
    }

    public void OnDeepLinkActivated(string url)
    {
        _logger.Debug("Deep link activated");
        _logger.Debug("DeepLink: " + WithoutQuery(url));
        _deeplinkURL = url;
        var question = url.IndexOf('?');
        if (question < 0)
        {
            return;
        }
        var query = url[(question + 1)..];
        var secondQuestion = query.IndexOf('?');
        if (secondQuestion >= 0)
        {
            query = query[..secondQuestion];
        }
        var typeOfRequest = query.Contains('=') ? query[..query.IndexOf('=')] : query;
        _logger.Info("typeOfRequest:" + typeOfRequest);
        var parameters = HttpUtility.ParseQueryString(query);
        var code = parameters["code"];
        // The provider may put the state before the code: the link is a sign-in answer when it has a code at all.
        if (string.IsNullOrEmpty(code))
        {
            _logger.Info("Cannot match url to any type");
            return;
        }
        _logger.Info("deeplinkURL: " + WithoutQuery(url));
        _accountSignInService.OnAuthorizationCodeReceived(code, parameters["state"]);
    }

    // The query holds the sign-in's code: the logs show only where the link points.
    private static string WithoutQuery(string url)
    {
        var question = url.IndexOf('?');
        return question < 0 ? url : url[..question] + "?[query hidden]";
    }

    public void Dispose() => _deepLinkSource.DeepLinkActivated -= OnDeepLinkActivated;
}

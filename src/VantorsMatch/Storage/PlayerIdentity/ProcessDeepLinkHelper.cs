using System.Web;
using Host.Container;
using SharedModel.Logging;

namespace VantorsMatch.Storage.PlayerIdentity;

/// <summary>Reads the links that come back to the app and hands a sign-in code, with its state, to the sign-in.</summary>
public sealed class ProcessDeepLinkHelper : IInitializable, IDisposable
{
    public const string NO_LINK = "[none]";

    private readonly AccountSignInService accountSignInService;
    private readonly IDeepLinkSource deepLinkSource;
    private readonly ILogger logger;
    private string deeplinkURL = string.Empty;

    public ProcessDeepLinkHelper(AccountSignInService accountSignInService, IDeepLinkSource deepLinkSource, ILoggerFactory loggerFactory)
    {
        this.accountSignInService = accountSignInService;
        this.deepLinkSource = deepLinkSource;
        logger = loggerFactory.Create<ProcessDeepLinkHelper>();
    }

    /// <summary>The last link seen.</summary>
    public string DeeplinkUrl => deeplinkURL;

    public void Initialize()
    {
        logger.Debug("Setting up ProcessDeepLinkHelper service");
        deepLinkSource.DeepLinkActivated += OnDeepLinkActivated;
        if (!string.IsNullOrEmpty(deepLinkSource.AbsoluteUrl))
        {
            OnDeepLinkActivated(deepLinkSource.AbsoluteUrl);
        }
        else
        {
            deeplinkURL = NO_LINK;
        }
    }

    public void OnDeepLinkActivated(string url)
    {
        logger.Debug("Deep link activated");
        logger.Debug("DeepLink: " + WithoutQuery(url));
        deeplinkURL = url;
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
        logger.Info("typeOfRequest:" + typeOfRequest);
        var parameters = HttpUtility.ParseQueryString(query);
        var code = parameters["code"];
        // The provider may put the state before the code: the link is a sign-in answer when it has a code at all.
        if (string.IsNullOrEmpty(code))
        {
            logger.Info("Cannot match url to any type");
            return;
        }
        logger.Info("deeplinkURL: " + WithoutQuery(url));
        accountSignInService.OnAuthorizationCodeReceived(code, parameters["state"]);
    }

    // The query holds the sign-in's code: the logs show only where the link points.
    private static string WithoutQuery(string url)
    {
        var question = url.IndexOf('?');
        return question < 0 ? url : url[..question] + "?[query hidden]";
    }

    public void Dispose() => deepLinkSource.DeepLinkActivated -= OnDeepLinkActivated;
}

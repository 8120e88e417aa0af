/*
 * Builds a working AccountSignInService for the dialog tests, with in-memory preferences and fakes
 * for the platform, tutorials, life cycle and deep links. The logger factory and the URL opener
 * come from the caller's container, so a test can read the address that the service opens. The
 * caller also chooses the token address and the reachability, which decide whether a sign-in can
 * succeed.
 */
using System.Net;
using Host.Container;
using Host.Loop;
using SharedModel.Json;
using VantorsMatch.Foundation.Infrastructure.LifeCycle;
using VantorsMatch.Foundation.Infrastructure.Reachability;
using VantorsMatch.Foundation.Legal;
using VantorsMatch.Foundation.Tutorials;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Storage.Preferences;
using VantorsMatch.Storage.Tutorials;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Ui.Common.SaveProgress;

/// <summary>An account sign-in over the loopback redirect, with the provider's token address given and everything else faked: new accounts only.</summary>
internal static class SignInFakes
{
    public static AccountSignInService Service(IObjectResolver resolver, string tokenUri, IInternetReachabilityService reachability)
    {
        var loggers = resolver.Resolve<SharedModel.Logging.ILoggerFactory>();
        var storage = new FileStorageService(new JsonSerializerFactory(loggers), loggers, new InMemoryFileOperations(), new ApplicationInfo("/d", "/s", "1"));
        var preferences = new LocalUserPreferences(storage, loggers);
        // The preferences are initialised before the service receives them, so it starts with
        // usable ones.
        preferences.Initialize();
        var settings = new AccountSignInSettings("client-1", "https://accounts.example.test/auth", tokenUri, "secret")
        {
            LoopbackPort = LoopbackServer.FreePort(),
        };
        return new AccountSignInService(loggers, new FakePlayerIdentity(), new PlayerAtLevel(), new JsonSerializerFactory(loggers),
            preferences, new Platform(), new NoTutorials(), new NoLifeCycle(), reachability, resolver.Resolve<IUrlOpener>(), new NoDeepLinks(), settings);
    }

    /// <summary>
    /// Accepts whatever payload it gets and answers with a finished task, so validation adds no
    /// wait. IsNew sends the service down the path for a new account.
    /// </summary>
    internal sealed class Platform : IPlatformService
    {
        public Task<BackendResult<AccountValidationResponse>> ValidatePlatformAccount(PlatformPayload payload) =>
            Task.FromResult(BackendResult.CreateSuccess(HttpStatusCode.OK, new AccountValidationResponse { IsNew = true }));
    }

    internal sealed class NoTutorials : ITutorialSaveService
    {
        public void Complete(TutorialName tutorial)
        {
        }

        public bool IsCompleted(TutorialName tutorial) => false;

        public void SetTutorialSaveDataOnGoogleLogin(VantorsMatch.Storage.Synced.PlayerData playerData)
        {
        }
    }

    internal sealed class NoLifeCycle : ILifeCycleService
    {
        /// <summary>
        /// The empty accessors drop the handlers: subscribing works, but the event is never raised.
        /// </summary>
        public event Action? OnAppToForeground { add { } remove { } }

        public event Action? OnAppToBackground { add { } remove { } }
    }

    internal sealed class NoDeepLinks : IDeepLinkSource
    {
        public event Action<string>? DeepLinkActivated { add { } remove { } }

        public string AbsoluteUrl => string.Empty;

        /// <summary>
        /// Without deep links the provider's answer has to arrive through the loopback redirect.
        /// </summary>
        public bool SupportsDeepLinks => false;
    }
}

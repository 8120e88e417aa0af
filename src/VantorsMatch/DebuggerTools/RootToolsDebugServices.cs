/*
 * Gathers nine tool services into one constructor argument, some as interfaces and some as
 * concrete classes. Each is assigned once and exposed through a get-only property; the object adds
 * no behaviour and disposes none of them.
 */
using Host.Container;
using SharedModel.Json;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Storage.Files;
using VantorsMatch.Switcher.Play.Replays;

namespace VantorsMatch.DebuggerTools;

/// <summary>What the root page's engineers' options work on: saves and stored flags, replays, the bot, the remote config, the reporter and the pins.</summary>
public sealed class RootToolsDebugServices
{
    public RootToolsDebugServices(IObjectResolver resolver, IStorageService storage, LoadReplayService replays, DebugPinManager pins,
        RemoteConfigOverridePresenter remoteConfig, AutoPlayService autoPlay, JiraReporterTemplate reporter, IInputBlockerService inputBlocker,
        JsonSerializerFactory json)
    {
        Resolver = resolver;
        Storage = storage;
        Replays = replays;
        Pins = pins;
        RemoteConfig = remoteConfig;
        AutoPlay = autoPlay;
        Reporter = reporter;
        InputBlocker = inputBlocker;
        Json = json;
    }

    /// <summary>
    /// Lets a consumer look up further services at the moment of use. Such dependencies do not show
    /// in this constructor, so changing a container registration can affect an option without a
    /// compile error here.
    /// </summary>
    public IObjectResolver Resolver { get; }
    public IStorageService Storage { get; }
    public LoadReplayService Replays { get; }
    public DebugPinManager Pins { get; }
    public RemoteConfigOverridePresenter RemoteConfig { get; }
    public AutoPlayService AutoPlay { get; }
    public JiraReporterTemplate Reporter { get; }
    public IInputBlockerService InputBlocker { get; }
    public JsonSerializerFactory Json { get; }
}

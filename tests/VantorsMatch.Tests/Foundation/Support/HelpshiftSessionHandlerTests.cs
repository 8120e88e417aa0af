/*
 * Drives the Helpshift session handler through a container that HelpShiftInstaller configures, on
 * a headless host with a recording logger. Events enter through HandleHelpshiftEvent or the local
 * SDK, wait until a test calls Tick, and come out through UnreadMessageCountChangedEvent, which
 * the constructor connects to _counts. Install has to run before the SDK knows the handler as its
 * listener. The last test builds a second container for the editor, where nothing is installed.
 */
using Host.Container;
using Host.Loop;
using Host.Ui;
using SharedModel.Logging;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Foundation.Environments;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Foundation.Support;
using VantorsMatch.Storage.PlayerIdentity;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Foundation.Support;

public sealed class HelpshiftSessionHandlerTests : IDisposable
{
    private const string COUNT_EVENT = HelpshiftSessionHandler.RECEIVED_UNREAD_MESSAGE_COUNT;

    private readonly HeadlessGameHost _host = new();
    private readonly RecordingLoggerFactory _loggers = new();
    private readonly FakePlayerIdentity _identity = new() { PlayerId = new PlayerId("player-7") };
    private readonly IObjectResolver _container;
    /// <summary>
    /// Holds the raised counts in order and is not cleared between steps, so a test compares the
    /// whole history: [1], then [1, 2], then [1, 2, 0].
    /// </summary>
    private readonly List<int> _counts = new();

    public HelpshiftSessionHandlerTests()
    {
        var builder = new ContainerBuilder();
        builder.RegisterInstance(_host.Scenes);
        builder.RegisterInstance<ILoggerFactory>(_loggers);
        builder.RegisterInstance<ISoundGroupPlayer>(new SoundGroupPlayer(new Host.Audio.AudioSystem(_host.Loop.Log)));
        builder.RegisterInstance<IConfigurationService>(new ShippedDefaults());
        builder.RegisterInstance<IPlayerIdentityService>(_identity);
        builder.RegisterInstance<VantorsMatch.Foundation.Infrastructure.Localization.ILocalizationService>(ShippedStrings.Service(_loggers));
        HelpShiftInstaller.Configure(builder, FixedEnvironmentProvider.Service(VantorsMatch.Foundation.Environments.Environment.PROD));
        _container = builder.Build();
        // Subscribes before a test acts, so the first raise is caught too. This relies on the
        // container giving the same handler on later resolves.
        _container.Resolve<IHelpshiftSessionHandler>().UnreadMessageCountChangedEvent += _counts.Add;
    }

    public void Dispose()
    {
        // The container goes first because it holds the host's scenes and a sound player built on
        // the host's log.
        _container.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The cast throws if the installer registers another implementation, so it also checks the
    /// choice made outside the editor.
    /// </summary>
    private HelpshiftSessionHandler Handler => (HelpshiftSessionHandler)_container.Resolve<IHelpshiftSessionHandler>();

    private LocalHelpshiftSdk Sdk => _container.Resolve<LocalHelpshiftSdk>();

    /// <summary>
    /// Sdk.Listener is null before these two calls and is the handler after them.
    /// </summary>
    private void Install()
    {
        _container.Resolve<IHelpshiftInitializer>().Initialize();
        Handler.Initialize();
    }

    /// <summary>
    /// Builds an event payload with ordinal keys; a repeated key throws in ToDictionary.
    /// </summary>
    private static Dictionary<string, object> Data(params (string Key, object Value)[] entries) =>
        entries.ToDictionary(entry => entry.Key, entry => entry.Value, StringComparer.Ordinal);

    /// <summary>
    /// Each row gives its name, the payloads of one frame, the counts raised and the final
    /// MessageCount. The test also reads the name to pick the event name and to expect the warning,
    /// so renaming a row changes what it checks.
    /// </summary>
    public static TheoryData<string, Dictionary<string, object>[], int[], int> Events => new()
    {
        // An event without a count changes nothing and raises nothing.
        { "no count", [Data(("other", 3))], [], 0 },
        // A name nobody handles is dropped when its frame comes.
        { "unknown name", [Data(("count", 4))], [], 0 },
        // Several counts in one frame: one change each, in order, ending with the last.
        { "several counts", [Data(("count", 2)), Data(("count", 5L)), Data(("count", "1"))], [2, 5, 1], 1 },
        // A count that is no number is reported and ignored.
        { "not a number", [Data(("count", "many")), Data(("count", 3))], [3], 3 },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void QueuedEventsAreHandledOnTheNextFrameInTheirOrder(string name, Dictionary<string, object>[] events, int[] raised, int count)
    {
        var eventName = name == "unknown name" ? "conversationEnded" : COUNT_EVENT;
        foreach (var data in events)
        {
            Handler.HandleHelpshiftEvent(eventName, data);
        }
        // Nothing may be raised before Tick, which shows that the events were queued and not
        // handled on arrival.
        Assert.Empty(_counts);

        Handler.Tick();

        Assert.Equal(raised, _counts);
        Assert.Equal(count, Handler.MessageCount);
        // Compares in both directions: the "not a number" row must warn and the other rows must
        // not.
        Assert.Equal(name == "not a number", _loggers.Lines.Any(line => line.StartsWith("[WARN] HelpshiftSessionHandler:", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task EventsReportedFromTheSdksOwnThreadWaitForTheMainLoop()
    {
        // Resolved once on the test's thread, so the tasks share one reference and do not use the
        // container themselves.
        var handler = Handler;
        await Task.WhenAll(Enumerable.Range(1, 4).Select(n => Task.Run(() => handler.HandleHelpshiftEvent(COUNT_EVENT, Data(("count", n))))));
        Assert.Empty(_counts);

        Handler.Tick();

        // The tasks may queue in any order, so the counts are sorted first; a lost or doubled
        // event would still show.
        Assert.Equal([1, 2, 3, 4], _counts.Order());
    }

    [Fact]
    public void BeforeTheInstallNoCountIsAskedForAndAfterItAnAgentsMessageRaisesTheCountAFrameLater()
    {
        Handler.CheckForMessagesOnServer();
        Sdk.ReceiveAgentMessage();
        Handler.Tick();
        Assert.Empty(_counts);
        Assert.Null(Sdk.Listener);

        Install();
        Assert.Same(Handler, Sdk.Listener);
        // Fetches the message that arrived before the install, and one Tick is enough to raise it
        // as 1.
        Handler.CheckForCachedMessages();
        Handler.Tick();
        Assert.Equal([1], _counts);

        Sdk.ReceiveAgentMessage();
        // A message reported to the listener needs two ticks: the first raises nothing, the second
        // raises 2.
        Handler.Tick();
        Assert.Equal([1], _counts);
        Handler.Tick();
        Assert.Equal([1, 2], _counts);

        // Clearing raises 0 at once, without a Tick.
        Handler.ClearMessageCount();
        Assert.Equal([1, 2, 0], _counts);
        Assert.Equal(0, Handler.MessageCount);
        Assert.Contains(_loggers.Lines, line => line.Contains("installed for support.vantorsmatch.invalid", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSupportScreenShowsThePlayersIdInFullPrivacyAndClosesOnItsButton()
    {
        Install();
        // Leaves one message unread, so the zero checked below comes from opening the screen.
        Sdk.ReceiveAgentMessage();

        _host.Invoke(() => _container.Resolve<ISupport>().ShowConversion());
        _host.RunFrame();

        var screen = Assert.IsType<LocalSupportScreen>(Sdk.Screen);
        Assert.Contains("player-7", screen.PlayerIdText!.Text, StringComparison.Ordinal);
        Assert.Equal(0, Sdk.UnreadCount);
        Assert.Equal(LocalSupportScreen.CANVAS_ORDER, screen.GetComponent<Canvas>()!.SortingOrder);

        _host.Invoke(() => screen.CloseButton!.OnPointerClick(null!));
        _host.RunFrame();
        Assert.Null(Sdk.Screen);
    }

    [Fact]
    public void InsideTheEditorNothingIsInstalledEveryCountIsZeroAndTheSupportScreenOnlyWarns()
    {
        // Registers only the logger before the installer runs: the editor's services must resolve
        // without scenes, sound, configuration or identity.
        var builder = new ContainerBuilder();
        builder.RegisterInstance<ILoggerFactory>(_loggers);
        HelpShiftInstaller.Configure(builder, FixedEnvironmentProvider.Service(VantorsMatch.Foundation.Environments.Environment.PROD, isEditor: true));
        using var editor = builder.Build();
        var session = editor.Resolve<IHelpshiftSessionHandler>();
        var counts = new List<int>();
        session.UnreadMessageCountChangedEvent += counts.Add;

        editor.Resolve<IHelpshiftInitializer>().Initialize();
        session.Initialize();
        session.CheckForCachedMessages();
        session.CheckForMessagesOnServer();
        editor.Resolve<ISupport>().ShowConversion();

        Assert.Null(editor.Resolve<IHelpshiftProvider>().GetHelpshift());
        // Initialize and the two checks together raise exactly two zeros, with no Tick in between.
        Assert.Equal([0, 0], counts);
        Assert.Equal(0, session.MessageCount);
        Assert.Contains("[WARN] EditorHelpshiftSupport: Cannot use helpshift in editor", _loggers.Lines);
    }

    /// <summary>
    /// Answers from the default configuration values and reports that no remote configuration is
    /// available.
    /// </summary>
    private sealed class ShippedDefaults : IConfigurationService
    {
        private readonly DefaultConfigProviderImpl _defaults = new();

        public IValue GetValue(string key) => _defaults.GetValue(key);

        public bool IsRemoteConfigAvailable() => false;
    }
}

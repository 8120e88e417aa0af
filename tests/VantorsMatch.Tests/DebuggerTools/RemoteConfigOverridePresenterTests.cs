/*
 * Tests the remote config override panel by wiring the real presenter, view, override provider and
 * configuration service over an in-memory store. Tests open the panel with Show, edit through the
 * row views as a user would, and then compare three places: the row, the store and the value the
 * configuration answers. A counting A/B service records how often edits force an update. xUnit
 * creates the fixture anew for each test, so no override carries over.
 */
using SharedModel.Tests.TestSupport;
using VantorsMatch.DebuggerTools;
using VantorsMatch.Foundation.AbTesting;
using VantorsMatch.Foundation.Config;
using VantorsMatch.Tests.TestSupport;
using Environment = VantorsMatch.Foundation.Environments.Environment;

namespace VantorsMatch.Tests.DebuggerTools;

public class RemoteConfigOverridePresenterTests
{
    private const string ADS_START = "int_ads_start_level";
    private const string AB_KEY = "ab_debug_sample_running";

    private readonly DefaultConfigProviderImpl _defaults = new();
    private readonly InMemoryOverrideConfigLoader _stored = new();
    private readonly OverrideConfigProvider _overrides;
    private readonly ConfigurationService _configuration;
    private readonly CountingAbTests _abTests = new();
    private readonly RemoteConfigOverrideView _view = new();
    private readonly RemoteConfigOverridePresenter _presenter;

    public RemoteConfigOverridePresenterTests()
    {
        // Registered before a test calls Show, because the panel lists the keys of the defaults
        // and the key would otherwise have no row to edit.
        _defaults.AddKey(AB_KEY, false);
        _overrides = new OverrideConfigProvider(_stored, FixedEnvironmentProvider.Service(Environment.DEV), new RecordingLoggerFactory());
        _configuration = new ConfigurationService(_defaults, _overrides);
        _presenter = new RemoteConfigOverridePresenter(_view, _configuration, _overrides, _defaults, _abTests, new RecordingHostLog());
    }

    [Fact]
    public void ThePanelShowsEveryKeyInTheDefaultsOrderWithTheOverrideSwitchOnExactlyWhereOneIsStored()
    {
        // Stored before the panel opens, so the switch and the value 7 must come from the store
        // and not from an edit.
        _overrides.SetKey(ADS_START, 7L);

        _presenter.Show();

        Assert.True(_view.IsVisible);
        Assert.Equal(_defaults.GetDefaultConfig().Keys, _view.Options.Select(o => o.Key));
        Assert.Equal([ADS_START], _view.Options.Where(o => o.Overridden).Select(o => o.Key));
        Assert.Equal(7L, _view.GetValue(ADS_START));
    }

    [Fact]
    public void EditingAnIntegerOverridesItAsA64BitIntegerThatTheConfigurationAnswers()
    {
        _presenter.Show();
        var row = Row(ADS_START);
        Assert.Equal(100L, row.Value);

        row.OnLongChanged("50");

        Assert.True(row.Overridden);
        var stored = Assert.Single(_stored.Load(OverrideConfigProvider.REMOTE_OVERRIDE_SETTING));
        // The cast to object keeps the comparison strict about type: a boxed int 50 does not equal
        // a boxed long 50, so a value stored as a 32-bit integer would fail.
        Assert.Equal((ADS_START, (object)50L), (stored.key, stored.value));
        Assert.Equal(50, _configuration.GetValue(ADS_START).AsLong());
    }

    /// <summary>
    /// Empty text and a word both fail to parse. The editor must fall back to the default of 100
    /// and the row must not count as overridden.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("fifty")]
    public void IntegerTextThatIsNoNumberShowsThePreviousNumberAndStoresNothing(string text)
    {
        _presenter.Show();
        var row = Row(ADS_START);

        row.OnLongChanged(text);

        Assert.Equal("100", row.EditorText);
        Assert.False(row.Overridden);
        Assert.Empty(_stored.Load(OverrideConfigProvider.REMOTE_OVERRIDE_SETTING));
    }

    [Fact]
    public void TurningAnOverrideOffDeletesItAndShowsTheDefaultAgain()
    {
        _presenter.Show();
        Row(ADS_START).OnLongChanged("50");

        // The stored 50 is removed, so the row and the configuration both go back to the default
        // of 100.
        Row(ADS_START).OnOverrideToggleChanged(false);

        Assert.Empty(_stored.Load(OverrideConfigProvider.REMOTE_OVERRIDE_SETTING));
        Assert.Equal(100L, Row(ADS_START).Value);
        Assert.Equal(100, _configuration.GetValue(ADS_START).AsLong());
    }

    /// <summary>
    /// The running count is traced through three edits: the first A/B edit brings it to 2, the
    /// second A/B edit to 3, and the edit of an ordinary key leaves it at 3.
    /// </summary>
    [Fact]
    public void TheFirstEditOfAnAbKeyForcesTwoUpdatesAndALaterOneOne()
    {
        _presenter.Show();

        Row(AB_KEY).OnToggleChanged(true);
        Assert.Equal(2, _abTests.ForcedUpdates);
        Row(AB_KEY).OnToggleChanged(false);
        Assert.Equal(3, _abTests.ForcedUpdates);
        Row(ADS_START).OnLongChanged("3");
        Assert.Equal(3, _abTests.ForcedUpdates);
    }

    [Fact]
    public void ClosingAndOpeningAgainShowsTheOverridesMadeBefore()
    {
        _presenter.Show();
        Row(ADS_START).OnLongChanged("42");

        // Closing empties the rows, so the 42 seen after the second Show has to be rebuilt from
        // the stored override.
        _view.Close();
        Assert.False(_view.IsVisible);
        Assert.Empty(_view.Options);
        _presenter.Show();

        Assert.Equal(42L, Row(ADS_START).Value);
        Assert.True(Row(ADS_START).Overridden);
    }

    [Fact]
    public void ARowTakesOnlyTogglesNumbersAndTexts()
    {
        var row = new RemoteConfigOptionView();

        // 1.5 is a double, which is neither a toggle, a whole number nor a text. Only the start of
        // the message is compared, because ArgumentException can append the parameter name.
        var error = Assert.Throws<ArgumentException>(() => row.Init("key", 1.5, false));

        Assert.StartsWith(RemoteConfigOptionView.VALUE_KIND_ERROR, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Searches the rows on show at the time of the call. Single throws if the key is missing or
    /// listed twice, so the panel must be open.
    /// </summary>
    private RemoteConfigOptionView Row(string key) => _view.Options.Single(o => o.Key == key);

    /// <summary>
    /// Counts forced updates and ignores unforced ones. GetTestCase throws, so a presenter that
    /// began to ask for test cases would fail these tests instead of getting an invented answer.
    /// </summary>
    private sealed class CountingAbTests : IAbTestingService
    {
        public int ForcedUpdates { get; private set; }

        public void Initialize(bool updateValues)
        {
        }

        public AbTestCaseResult<T> GetTestCase<T>(string testName)
            where T : struct, Enum => throw new NotSupportedException();

        public void UpdateValues(bool force) => ForcedUpdates += force ? 1 : 0;

        public void TrackAbTestAsEnabled(string testName)
        {
        }

        public bool NewConfigValueIsSameAsLocal(AbTestData remote, AbTestData local) => false;
    }
}

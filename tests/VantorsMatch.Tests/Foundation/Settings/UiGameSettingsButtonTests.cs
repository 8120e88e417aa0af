/*
 * Tests the settings button: its unread badge and the dialog it opens. Place builds the button on
 * a headless screen with recording doubles for the dialogs and the support session. The tests then
 * raise message counts or tap the button, and read the badge, the journal of dialogs and the
 * number of listeners left.
 */
using Host.Ui;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Foundation.Settings;
using VantorsMatch.Foundation.Support;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Settings;

namespace VantorsMatch.Tests.Foundation.Settings;

public sealed class UiGameSettingsButtonTests : IDisposable
{
    private readonly ScreenHost _screen = new();
    private readonly RecordingUiService _ui = new();
    private readonly CountingSession _session = new();

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// The button gets its services before the first frame runs, and that frame lets it start
    /// listening and ask for counts before a test goes on.
    /// </summary>
    private UiGameSettingsButton Place(bool supportAvailable)
    {
        var button = UiGameSettingsButton.Create(RectTransform.Of(_screen.Canvas.GameObject), 0.8f, 0.9f, 0.95f, 0.98f);
        button.Construct(_ui, _session, supportAvailable ? new FixedFeatures(FeatureType.HelpshiftSupport) : FixedFeatures.NothingUnlocked);
        _screen.Host.RunFrame();
        return button;
    }

    /// <summary>
    /// Nine is the highest count displayed, so 12 also reads "9"; at zero the badge is hidden and
    /// its text is empty.
    /// </summary>
    [Theory]
    [InlineData(0, false, "")]
    [InlineData(1, true, "1")]
    [InlineData(9, true, "9")]
    [InlineData(12, true, "9")]
    public void TheBadgeShowsTheUnreadCountCappedAtNineAndHidesAtZero(int unread, bool shown, string text)
    {
        var button = Place(supportAvailable: true);

        _session.Raise(unread);

        Assert.Equal(shown, button.Badge!.ActiveSelf);
        Assert.Equal(text, button.BadgeCount!.Text);
        // The cached count is asked for first, then the server's.
        Assert.Equal(["cached", "server"], _session.Requests);
    }

    [Fact]
    public void WithoutTheSupportFeatureTheBadgeStaysHiddenAndNoCountIsAskedFor()
    {
        var button = Place(supportAvailable: false);

        // Even a count of three raised by the session must not bring up the badge when the feature
        // is locked.
        _session.Raise(3);

        Assert.False(button.Badge!.ActiveSelf);
        Assert.Empty(_session.Requests);
    }

    [Fact]
    public void TheSettingsDialogOpensOnceUntilItHasClosedAndTheBadgeListensNoMoreOnceTheButtonIsGone()
    {
        var button = Place(supportAvailable: true);
        // Holds the dialog open until the test completes it, so the second tap falls while the
        // first dialog is still showing.
        var gate = new TaskCompletionSource();
        _ui.DialogGates[typeof(UiGameSettingsDialog)] = gate;

        _screen.Tap(button.Button!.RectTransform);
        _screen.Tap(button.Button!.RectTransform);
        Assert.Equal(["dialog UiGameSettingsDialog"], _ui.Journal);
        Assert.True(button.TransitionInProgress);

        gate.SetResult();
        // The frame lets the button carry on after the dialog closes and clear its transition
        // flag.
        _screen.Host.RunFrame();
        Assert.False(button.TransitionInProgress);
        // Without a gate the next dialog closes by itself, so its opening and closing are both in
        // the journal straight after the tap.
        _ui.DialogGates.Clear();
        _screen.Tap(button.Button!.RectTransform);
        Assert.Equal(["dialog UiGameSettingsDialog", "closed UiGameSettingsDialog", "dialog UiGameSettingsDialog", "closed UiGameSettingsDialog"], _ui.Journal);

        // The frame after the destruction has to run before the listeners are counted.
        button.GameObject.Destroy();
        _screen.Host.RunFrame();
        Assert.Equal(0, _session.Listeners);
    }

    /// <summary>
    /// A support session that records which checks are asked for, in order, and lets a test raise
    /// counts by hand.
    /// </summary>
    private sealed class CountingSession : IHelpshiftSessionHandler
    {
        private Action<int>? _changed;

        public List<string> Requests { get; } = new();

        /// <summary>
        /// The delegate is null when no handler is attached, which counts as zero.
        /// </summary>
        public int Listeners => _changed?.GetInvocationList().Length ?? 0;

        public event Action<int> UnreadMessageCountChangedEvent
        {
            add => _changed += value;
            remove => _changed -= value;
        }

        public int MessageCount => 0;

        /// <summary>
        /// Does nothing when nobody listens, as in the test with the feature locked.
        /// </summary>
        public void Raise(int count) => _changed?.Invoke(count);

        public void Initialize()
        {
        }

        public void CheckForMessagesOnServer() => Requests.Add("server");

        public void CheckForCachedMessages() => Requests.Add("cached");

        public void ClearMessageCount()
        {
        }

        public void HandleHelpshiftEvent(string eventName, IReadOnlyDictionary<string, object> eventData)
        {
        }

        public void AuthenticationFailedForUser(string reason)
        {
        }
    }
}

/*
 * Checks how the switcher's settings menu opens, closes and reports its entries, with a slide the
 * test finishes by hand. The constructor builds a button, an overlay and an entry for each setting
 * type, then the menu and its audio component. Sounds, menu events and slides are written into one
 * shared journal, so the tests compare the order across all three sources as a single list.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Settings;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Ui.Common.Settings;

public sealed class UiSwitcherSettingsButtonTests : IDisposable
{
    private readonly ScreenHost _screen = new();
    /// <summary>
    /// Keeps the opening slide unfinished until a test calls Finish, which makes the busy time of
    /// the menu controllable.
    /// </summary>
    private readonly ManualSlide _slide = new();
    private readonly List<string> _journal = new();
    private readonly UiSwitcherSettingsButton _menu;
    private readonly Dictionary<SettingType, GameObject> _overlays = new();

    public UiSwitcherSettingsButtonTests()
    {
        var root = RectTransform.Of(_screen.Canvas.GameObject);
        var entries = new List<UiSettingButton>();
        // Entries follow the enum's value order, and the expected presses (Music, Sound, Exit,
        // Haptic) depend on it.
        foreach (var type in Enum.GetValues<SettingType>())
        {
            var button = root.GameObject.CreateChild(type.ToString()).AddComponent<Button>();
            var overlay = button.GameObject.CreateChild("Disabled");
            _overlays[type] = overlay;
            entries.Add(new UiSettingButton(type, button, overlay));
        }
        var host = root.GameObject.CreateChild("SettingsButton");
        var settingsButton = host.AddComponent<Button>();
        _menu = host.AddComponent<UiSwitcherSettingsButton>(menu =>
        {
            menu.SettingsButton = settingsButton;
            menu.TransitionController = _slide;
            menu.SettingButtons = entries;
        });
        // Added before the journal's own handlers subscribe; the tests expect the sound ahead of
        // "opened" and "closed".
        host.AddComponent<UiSwitcherSettingsButtonAudio>().Construct(new RecordingSounds(_journal));
        _menu.SettingsMenuIsOpenChanged += open => _journal.Add(open ? "opened" : "closed");
        _menu.OnSettingButtonClicked += type => _journal.Add("pressed " + type);
        // Replaces the slide's private list, so that its lines fall between the sounds and events.
        _slide.Journal = _journal;
        _screen.Host.RunFrame();
    }

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void TwoQuickTapsOpenTheMenuOnceAndTheNextTapClosesItAfterTheSlide()
    {
        _menu.SettingsButton!.OnPointerClick(null!);
        // The slide's task is still pending at this tap, so it must neither close the menu nor add
        // to the journal.
        _menu.SettingsButton!.OnPointerClick(null!);
        Assert.True(_menu.SettingsMenuIsOpen);
        Assert.Equal(["sound Audio_Popup_Open", "opened", "slide in"], _journal);

        // Completes the slide; the frame after it gives the menu its turn to resume before the
        // next tap.
        _slide.Finish();
        _screen.Host.RunFrame();
        _menu.SettingsButton!.OnPointerClick(null!);

        Assert.False(_menu.SettingsMenuIsOpen);
        Assert.Equal(["sound Audio_Popup_Open", "opened", "slide in", "sound Audio_Popup_Close", "closed", "slide out"], _journal);
    }

    [Fact]
    public void ClosingAClosedMenuRaisesNothingButStillSlidesOutAndIgnoresTheBusyFlag()
    {
        _menu.CloseSettingsMenu();
        _menu.DoExitAnimation();

        // Both calls slide out, yet no sound and no "closed" appears, because the menu was not
        // open.
        Assert.Equal(["slide out", "slide out"], _journal);
    }

    [Fact]
    public void EntriesReportTheirTypeTheirOverlaysFollowTheStatesAndTheExitEntryHides()
    {
        // Haptic is left out on purpose of the dictionary, so a partial set of states is covered
        // too.
        var states = new Dictionary<SettingType, bool> { [SettingType.Music] = true, [SettingType.Sound] = false, [SettingType.Exit] = true };
        _menu.Initialize(states);
        // A new entry's state is false already: setting false leaves the overlay as it was made (here active).
        Assert.True(_overlays[SettingType.Sound].ActiveSelf);
        Assert.False(_overlays[SettingType.Music].ActiveSelf);

        // Names only Music and Haptic: a false state shows the overlay, a true one hides it, and
        // Exit keeps its hidden overlay from before.
        _menu.SetViewStates(new Dictionary<SettingType, bool> { [SettingType.Music] = false, [SettingType.Haptic] = true });
        Assert.True(_overlays[SettingType.Music].ActiveSelf);
        Assert.False(_overlays[SettingType.Haptic].ActiveSelf);
        Assert.False(_overlays[SettingType.Exit].ActiveSelf);

        // Music and Sound have active overlays at this point and still report their presses, so an
        // overlay does not block its button.
        foreach (var entry in _menu.SettingButtons)
        {
            entry.Button!.OnPointerClick(null!);
        }
        _menu.HideExitButton();

        Assert.Equal(["pressed Music", "pressed Sound", "pressed Exit", "pressed Haptic"], _journal);
        Assert.False(_menu.SettingButtons.Single(entry => entry.SettingType == SettingType.Exit).Button!.GameObject.ActiveSelf);

        // A disabled menu forwards nothing.
        _menu.Enabled = false;
        _menu.SettingButtons[0].Button!.OnPointerClick(null!);
        // Still the four presses from the loop above.
        Assert.Equal(4, _journal.Count);
    }

    /// <summary>
    /// Opening returns a task that stays pending until Finish, while closing is complete at once.
    /// Each opening gets a fresh task source, so one instance can serve several openings.
    /// </summary>
    private sealed class ManualSlide : IUiTransitionController
    {
        private TaskCompletionSource _running = new();

        public List<string> Journal { get; set; } = new();

        public Task TransitionInAsync()
        {
            Journal.Add("slide in");
            _running = new TaskCompletionSource();
            return _running.Task;
        }

        public Task TransitionOutAsync()
        {
            Journal.Add("slide out");
            return Task.CompletedTask;
        }

        /// <summary>
        /// Uses the Try form, so finishing twice does no harm, where SetResult would throw.
        /// </summary>
        public void Finish() => _running.TrySetResult();
    }

    /// <summary>
    /// Writes down the group name alone; volume, pitch and delay are ignored.
    /// </summary>
    private sealed class RecordingSounds(List<string> journal) : ISoundGroupPlayer
    {
        public void PlaySoundGroup(string soundGroupName, float volume = 1f, float pitch = 1f, float delaySeconds = 0f) =>
            journal.Add("sound " + soundGroupName);
    }
}

/*
 * Drives the auto-play bot on a headless host, frame by frame, and checks what it clicks, when and
 * in which order. The constructor builds the bot on the host's scenes, time and input, with stubs
 * for dialogs, hot keys and wallet, and loads the Root scene. Most tests then build a hub with
 * LoadHub, set _dialog to the handle the stub shall report, call Toggle and step with RunBot.
 * Button clicks and wallet deposits write to the one _journal, so their order can be asserted.
 */
using Host.Container;
using Host.Drawing;
using Host.Input;
using Host.Loop;
using Host.Objects;
using Host.Scenes;
using Host.Ui;
using SharedModel.Rewards;
using VantorsMatch.DebuggerTools;
using VantorsMatch.Foundation.HotKeys;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Storage.Player;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using Color = Host.Drawing.Color;
using Image = Host.Ui.Image;

namespace VantorsMatch.Tests.DebuggerTools;

public sealed class AutoPlayServiceTests : IDisposable
{
    /// <summary>
    /// Sixty steps make a second: RunBot(30) covers half a second and RunBot(16) about 0.267 s.
    /// </summary>
    private const double FRAME = 1 / 60.0;

    private readonly HeadlessGameHost _host = new();
    private readonly SelectedLevelService _selected = new();
    private readonly List<string> _journal = new();
    private readonly AutoPlayService _bot;
    /// <summary>
    /// The UI stub reads this field at each call, so a test can set it after the bot is built;
    /// while it is null, TryGetCurrentDialog returns false.
    /// </summary>
    private IUiDialogHandle? _dialog;
    private Scene? _hub;

    public AutoPlayServiceTests()
    {
        Display.Of(_host.Loop).SetSize(540, 960);
        UiSystem.Of(_host.Loop);
        // The stub fills the method's out parameter by writing args[0].
        var ui = InterfaceStub<IUiService>.With(("TryGetCurrentDialog", args =>
        {
            args[0] = _dialog;
            return _dialog != null;
        }));
        var hotKeys = InterfaceStub<IHotKeyHandler>.With(("BindHotKey", _ => null));
        var wallet = InterfaceStub<IPlayerWalletService>.With(("Deposit", args =>
        {
            _journal.Add("deposit " + args[0] + " " + args[1] + " " + args[2]);
            return null;
        }));
        _bot = new AutoPlayService(_selected, ui, hotKeys, wallet, _host.Scenes, _host.Time, InputSystem.Of(_host.Loop));
        _host.Scenes.Register("Root", _ => { });
        _host.Scenes.Register("Hub", scene => _hub = scene);
        _host.Scenes.LoadSceneAsync("Root");
        _host.RunFrames(2);
    }

    [Fact]
    public void AClickPressesInOneFrameHoldsAndReleasesInTheFirstFrameAfterATenthOfASecond()
    {
        var input = InputSystem.Of(_host.Loop);
        var phases = new List<(PointerPhase Phase, double Time)>();
        _bot.Input.Enable();
        _bot.Input.ClickScreenPoint(new System.Numerics.Vector2(100, 100), AutoPlayService.CLICK_DURATION);

        // Twelve frames are 0.2 s, long enough for the press and the release of a 0.1 s click to
        // both fall inside the loop.
        for (var i = 0; i < 12; i++)
        {
            _host.RunFrame(FRAME);
            // Only the input is advanced, not the bot's Tick, so the one click queued above is the
            // only one recorded.
            _bot.Input.Advance();
            if (input.TouchCount > 0)
            {
                phases.Add((input.GetTouch(0).Phase, _host.Time.UnscaledTime));
            }
        }

        Assert.Equal(PointerPhase.Began, phases[0].Phase);
        Assert.Equal(PointerPhase.Ended, phases[^1].Phase);
        Assert.All(phases.Skip(1).SkipLast(1), p => Assert.Equal(PointerPhase.Stationary, p.Phase));
        var held = phases[^1].Time - phases[0].Time;
        // The release can only come on a frame boundary, so the hold may run over by up to two
        // frames: 0.1 to about 0.133 s. The 1e-6 absorbs rounding in the summed times.
        Assert.InRange(held, 0.1, 0.1 + 2 * FRAME + 1e-6);
        Assert.Equal(CustomInput.ClickState.None, _bot.Input.State);
    }

    [Fact]
    public void WithOnlyTheRootSceneLoadedNothingIsClicked()
    {
        _bot.Toggle();
        // Half a second is two of the bot's quarter-second decisions, so an idle input is not just
        // a matter of too little time.
        RunBot(30);

        Assert.Equal(CustomInput.ClickState.None, _bot.Input.State);
        Assert.Empty(_journal);
    }

    [Fact]
    public void OnThePreGameDialogTheBotAsksForAutoPlayAndPressesPlay()
    {
        var play = LoadHub(canvas => Button(canvas, "PregamePlayButton"));
        _dialog = new UiPregameDialog(play.GameObject);
        _selected.AutoPlay = false;
        _bot.Toggle();
        // Cleared again after Toggle, so the true asserted below has to come from the ticks in
        // RunBot and not from switching the bot on.
        _selected.AutoPlay = false;

        RunBot(30);

        Assert.True(_selected.AutoPlay);
        Assert.Contains("clicked PregamePlayButton", _journal);
    }

    // A conversation in the hub is tapped through from bubble to bubble, on the dialog's own tap area.
    [Fact]
    public void OnAConversationTheBotTapsToTheNextBubble()
    {
        UiNarrativeDialogView? view = null;
        var root = LoadHub(canvas =>
        {
            var dialog = canvas.CreateChild("UiNarrativeDialog");
            UiNarrativeDialogView.CreateTemplate().Build(dialog.GameObject);
            view = dialog.GameObject.GetComponent<UiNarrativeDialogView>();
            return dialog;
        });
        // LoadHub calls its build function before it returns, so view is already set here.
        view!.SkipToNextBubbleButton!.Clicked += () => _journal.Add("tapped to the next bubble");
        _dialog = new UiNarrativeDialog(root.GameObject);
        _bot.Toggle();

        RunBot(30);

        Assert.Contains("tapped to the next bubble", _journal);
    }

    [Fact]
    public void OnTheLifePurchasePopupGoldIsAddedBeforeTheRefillIsPressed()
    {
        var refill = LoadHub(canvas => Button(canvas, "RefillButton"));
        _dialog = new UiLifePurchasePopup(refill.GameObject);
        _bot.Toggle();

        RunBot(30);

        // Fixed indexes rather than Contains prove the order: the deposit has to be the first
        // entry and the click the second.
        Assert.Equal("deposit 900 Gold Testing", _journal[0]);
        Assert.Equal("clicked RefillButton", _journal[1]);
    }

    /// <summary>
    /// The channel is (int)(red * 255): 0.95 gives 242 and the card is skipped, 0.5 gives 127 and
    /// it is clicked.
    /// </summary>
    [Theory]
    [InlineData(0.95f, false)]
    [InlineData(0.5f, true)]
    public void ABuildingCardWithARedTypeImageIsPremiumAndSkipped(float red, bool clicked)
    {
        RectTransform? pointerImage = null;
        // No dialog is set in this test, so the stub reports none and the bot has only the scene's
        // objects to go by.
        LoadHub(canvas =>
        {
            var screen = canvas.CreateChild("UiBuildingScreen(Clone)");
            var card = screen.CreateChild("Safe Area").CreateChild("BuildingCardsParent").CreateChild("Card");
            pointerImage = card.CreateChild("PointerParent").CreateChild("PointerBackground").CreateChild("PointerBuildingTypeImage");
            pointerImage.SizeDelta = new System.Numerics.Vector2(100, 100);
            pointerImage.GameObject.AddComponent<Image>(i => i.Color = new Color((int)(red * 255), 40, 40, 255));
            return pointerImage;
        });
        _bot.Toggle();

        // Sixteen frames end just after a quarter-second decision and well within the 0.1 s hold
        // that follows it, so a click is still in progress when its state is read.
        RunBot(16);

        // The position is compared too, so a click somewhere else does not count as a click on the
        // card.
        Assert.Equal(clicked, _bot.Input.State != CustomInput.ClickState.None
            && _bot.Input.MousePosition == pointerImage!.WorldRect.Center);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    public void TheBotDecidesEveryQuarterSecondOfRealTimeWhateverTheTimeScale(float timeScale)
    {
        var other = LoadHub(canvas => canvas.CreateChild("SomeDialog"));
        _dialog = new UiSomeDialog(other.GameObject);
        _host.Time.TimeScale = timeScale;
        var input = InputSystem.Of(_host.Loop);
        _bot.Toggle();
        var presses = 0;

        for (var i = 0; i < 120; i++)
        {
            _host.RunFrame(FRAME);
            _bot.Tick();
            // A click is in its Began phase for one frame, so each press is counted once however
            // long it is held.
            presses += input.TouchCount > 0 && input.GetTouch(0).Phase == PointerPhase.Began ? 1 : 0;
        }

        // 120 frames are 2 s of real time, which holds eight quarter seconds, or seven presses if
        // the last falls just past the end. If scaled time counted, a scale of 4 would give about
        // 32.
        Assert.InRange(presses, 7, 8);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The host does not tick the bot, so each frame is followed by a Tick made by hand.
    /// </summary>
    private void RunBot(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _host.RunFrame(FRAME);
            _bot.Tick();
        }
    }

    /// <summary>
    /// Loads the hub beside Root and lets build fill a fresh canvas. The scene's registered
    /// callback has to set _hub before the canvas is created, hence the frames run first; the
    /// frames after build let the new objects take part in the loop before a test uses them.
    /// </summary>
    private RectTransform LoadHub(Func<RectTransform, RectTransform> build)
    {
        _host.Scenes.LoadSceneAsync("Hub", LoadSceneMode.Additive);
        _host.RunFrames(2);
        var canvas = RectTransform.Of(_hub!.CreateGameObject("Canvas"));
        canvas.GameObject.AddComponent<Canvas>();
        var built = build(canvas);
        _host.RunFrames(2);
        return built;
    }

    /// <summary>
    /// Writes "clicked " and the name to the journal when pressed; the tests assert exactly that
    /// text.
    /// </summary>
    private RectTransform Button(RectTransform parent, string name)
    {
        var rect = parent.CreateChild(name);
        rect.SizeDelta = new System.Numerics.Vector2(300, 120);
        rect.GameObject.AddComponent<Image>();
        rect.GameObject.AddComponent<Button>().Clicked += () => _journal.Add("clicked " + name);
        return rect;
    }

    /// <summary>
    /// Offers just the view root. Dialog and Presenter throw, so a bot that starts to read them
    /// makes its test fail instead of working on a null.
    /// </summary>
    private abstract class TestDialog : IUiDialogHandle
    {
        private readonly GameObject _root;

        protected TestDialog(GameObject root)
        {
            _root = root;
        }

        public IUiDialog Dialog => throw new NotSupportedException();

        public IUiElementView View => InterfaceStub<IUiElementView>.With(("GetViewRoot", _ => _root.Transform));

        public IUiElementPresenter Presenter => throw new NotSupportedException();

        public void CloseDialog()
        {
        }

        public void InitializeLifetimeScope(LifetimeScope parent, GameObject elementRoot, IReadOnlyList<object>? parameters)
        {
        }

        public void Dispose()
        {
        }
    }

    // The bot knows the dialogs by their handles' type names.
    private sealed class UiPregameDialog(GameObject root) : TestDialog(root);

    private sealed class UiLifePurchasePopup(GameObject root) : TestDialog(root);

    private sealed class UiNarrativeDialog(GameObject root) : TestDialog(root);

    private sealed class UiSomeDialog(GameObject root) : TestDialog(root);
}

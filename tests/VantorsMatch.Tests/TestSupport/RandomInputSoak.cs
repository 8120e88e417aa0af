using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Host.Input;
using Host.Objects;
using Host.Scenes;
using Host.Ui;
using Newtonsoft.Json.Linq;
using Switcher.Engine;
using Switcher.Engine.Hints;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Infrastructure.Loading;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World;
using VantorsMatch.Storage.Player;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Play.Replays;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// A seeded player who taps and drags at random over the whole game, headless, through the host's simulated input:
/// mostly on a button that a tap would reach (so that it finds its way through the hub, the board, build mode, the
/// shop and every dialog that opens), else anywhere, and on the board a swipe between neighbouring cells (half of
/// them the hinted move, so that tutorials and levels move on). Every frame it watches for what a player must never
/// meet: an error in the log, a loading view or an input block that lasts longer than <see cref="STUCK_SECONDS"/>,
/// a frame that throws; and every few thousand frames, and at the end, that every stored file still parses. A fault
/// ends the run with a <see cref="SoakFault"/> that names the seed, the frame, what the player did last and where the
/// game was.
/// </summary>
internal sealed class RandomInputSoak : IDisposable
{
    public const double STUCK_SECONDS = 10;
    public const int FILE_CHECK_FRAMES = 3000;

    private const int STUCK_FRAMES = (int)(STUCK_SECONDS * 60);
    private const int KEPT_LINES = 40;
    private const int KEPT_ACTIONS = 20;

    private readonly int _seed;
    private readonly Random _random;
    private readonly LogWatch _log = new();
    private readonly HubGame _game;
    private readonly Queue<string> _lastLines = new();
    private readonly Queue<string> _lastActions = new();
    private readonly List<Button> _buttons = new();
    private readonly List<Button> _reachable = new();
    private readonly Stopwatch _blockedFor = new();
    private readonly Stopwatch _loadingFor = new();
    private int _frame;
    private int _blockedFrames;
    private int _loadingFrames;

    /// <param name="returningPlayer">Starts past the first levels, in the hub, with currency to build and shop with; else a new player's first start.</param>
    public RandomInputSoak(int seed, bool returningPlayer)
    {
        _seed = seed;
        _random = new Random(seed);
        // Links the player taps go nowhere: a soak on a desktop must not open its browser.
        _game = new HubGame(install: builder => builder.RegisterInstance<VantorsMatch.Foundation.Legal.IUrlOpener>(new NoBrowser()), logOutput: _log);
        _game.Boot(GameStateId.Switcher);
        // The boot's own dialogs are answered as a player would; from here on every dialog is the random player's.
        BootDialogAnswers.StopAnswering(_game.Container.Resolve<UiService>());
        if (returningPlayer)
        {
            _game.MakeReturningPlayer(false, new VantorsMatch.Storage.Synced.WorldData { WorldName = "forest" });
            var wallet = _game.Container.Resolve<IPlayerWalletService>();
            wallet.Deposit(50_000, SharedModel.Rewards.CurrencyType.Scrap, VantorsMatch.Analytics.Events.GoldTransactionId.Testing);
            wallet.Deposit(5_000, SharedModel.Rewards.CurrencyType.Gold, VantorsMatch.Analytics.Events.GoldTransactionId.Testing);
            _game.EnterHub();
        }
        _game.Container.Resolve<IUiService>().DialogOpened += dialog => Coverage.Dialogs.Add(dialog.GetType().Name);
        _game.States.GameStateEntered += id => Coverage.States.Add(id.ToString());
        Coverage.States.Add(_game.States.CurrentGameStateId.ToString());
    }

    /// <summary>Where the random player went: the states, dialogs and screens it reached, and its frames.</summary>
    public SoakCoverage Coverage { get; } = new();

    private SimulatedInput Input => InputSystem.Of(_game.Host.Loop).Simulated;

    private UiService Ui => _game.Container.Resolve<UiService>();

    /// <summary>Plays for the frames given; throws a <see cref="SoakFault"/> at the first fault.</summary>
    public void Run(int frames)
    {
        var end = _frame + frames;
        while (_frame < end && !_game.Host.HasQuit)
        {
            Act();
            if (_frame % FILE_CHECK_FRAMES < 40)
            {
                CheckStoredFiles();
            }
        }
        CheckStoredFiles();
    }

    public void Dispose() => _game.Dispose();

    private void Act()
    {
        var roll = _random.NextDouble();
        if (roll < 0.5 && TryPickButton(out var button))
        {
            var rect = RectTransform.Of(button.GameObject);
            Tap(rect.WorldRect.Center, "button " + Path(button.Transform));
        }
        else if (roll < 0.75)
        {
            Swipe();
        }
        else if (roll < 0.9)
        {
            Tap(RandomPoint(), "tap");
        }
        else
        {
            Remember("wait");
            Frames(_random.Next(30, 120));
        }
        Frames(_random.Next(1, 20));
    }

    private void Tap(Vector2 point, string what)
    {
        Remember(what + " at " + Point(point));
        Input.Press(point);
        Frames(2);
        Input.Release();
        Frames(1);
    }

    private void Swipe()
    {
        Vector2 from;
        Vector2 to;
        string what;
        if (Board() is { } board && board.View is { } view)
        {
            var state = board.Board.State;
            if (board.Forced is { } forced)
            {
                // A tutorial lets only its move through: the player follows the hand.
                from = BoardWindow.ScreenPoint(view, forced.A);
                to = BoardWindow.ScreenPoint(view, forced.B);
                what = "the tutorial's swipe " + forced.A + ">" + forced.B;
            }
            else if (_random.NextDouble() < 0.5 && board.Board.GetSystem<HintSystem>()?.GetHintMove(out var hint, out _) == true && hint != null)
            {
                from = BoardWindow.ScreenPoint(view, hint.Coords.A);
                to = BoardWindow.ScreenPoint(view, hint.Coords.B);
                what = "hinted swipe " + hint.Coords.A + ">" + hint.Coords.B;
            }
            else
            {
                var cell = new SharedModel.Grid.Point(_random.Next(state.Width), _random.Next(state.Height));
                var next = _random.Next(4) switch
                {
                    0 => new SharedModel.Grid.Point(cell.x + 1, cell.y),
                    1 => new SharedModel.Grid.Point(cell.x - 1, cell.y),
                    2 => new SharedModel.Grid.Point(cell.x, cell.y + 1),
                    _ => new SharedModel.Grid.Point(cell.x, cell.y - 1),
                };
                from = BoardWindow.ScreenPoint(view, cell);
                to = BoardWindow.ScreenPoint(view, next);
                what = "swipe " + cell + ">" + next;
            }
        }
        else
        {
            from = RandomPoint();
            var angle = _random.NextDouble() * Math.PI * 2;
            var length = 30 + _random.NextDouble() * 300;
            to = from + new Vector2((float)(Math.Cos(angle) * length), (float)(Math.Sin(angle) * length));
            what = "drag";
        }
        Remember(what + " from " + Point(from) + " to " + Point(to));
        Input.Press(from);
        Frames(3);
        Input.Move(Vector2.Lerp(from, to, 0.4f));
        Frames(1);
        Input.Move(Vector2.Lerp(from, to, 0.8f));
        Frames(1);
        Input.Move(to);
        Input.Release();
        Frames(1);
    }

    private Vector2 RandomPoint() => new(_random.Next(0, 540), _random.Next(0, 960));

    // A button counts when a tap on its centre would reach it: nothing lies over it, not even the input blocker.
    private bool TryPickButton(out Button button)
    {
        _buttons.Clear();
        _reachable.Clear();
        foreach (var scene in _game.Host.Scenes.LoadedScenes)
        {
            Collect(scene);
        }
        if (!_game.Host.Scenes.LoadedScenes.Contains(_game.Host.Scenes.PersistentScene))
        {
            Collect(_game.Host.Scenes.PersistentScene);
        }
        var ui = UiSystem.Of(_game.Host.Loop);
        foreach (var candidate in _buttons)
        {
            if (!candidate.GameObject.ActiveInHierarchy || !candidate.IsInteractable())
            {
                continue;
            }
            var hit = ui.Raycast(RectTransform.Of(candidate.GameObject).WorldRect.Center);
            if (hit != null && hit.Transform.IsChildOf(candidate.Transform))
            {
                _reachable.Add(candidate);
            }
        }
        button = _reachable.Count > 0 ? _reachable[_random.Next(_reachable.Count)] : null!;
        return _reachable.Count > 0;
    }

    private void Collect(Scene scene)
    {
        foreach (var root in scene.RootObjects)
        {
            root.GetComponentsInChildren(_buttons);
        }
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            try
            {
                _game.Host.RunFrame();
            }
            catch (Exception exception)
            {
                throw Fault("a frame threw " + exception);
            }
            _frame++;
            Watch();
            if (_game.Host.HasQuit)
            {
                return;
            }
        }
    }

    private void Watch()
    {
        while (_log.Lines.TryDequeue(out var line))
        {
            _lastLines.Enqueue(line);
            if (_lastLines.Count > KEPT_LINES)
            {
                _lastLines.Dequeue();
            }
            if (line.StartsWith("[ERROR]", StringComparison.Ordinal))
            {
                // What the frame logged after it: the exception that an error line announces comes next.
                var after = new StringBuilder();
                while (_log.Lines.TryDequeue(out var next))
                {
                    after.Append('\n').Append(next);
                }
                throw Fault("an error was logged: " + line + after);
            }
        }
        var state = _game.States.CurrentGameStateId;
        Coverage.Frames++;
        Coverage.FramesIn[state.ToString()] = Coverage.FramesIn.GetValueOrDefault(state.ToString()) + 1;
        if (state == GameStateId.Hub && _game.HubScope is { IsBuilt: true } hub && hub.Container.Resolve<IHubScreenProvider>().Presenter is { IsInBuildMode: true })
        {
            Coverage.BuildModeFrames++;
        }
        var blocker = _game.Container.Resolve<InputBlockerService>();
        Stuck(blocker.InputIsBlocked(), ref _blockedFrames, _blockedFor, "the input was blocked", blocker);
        var loading = _game.Container.Resolve<LoadingViewService>().LoadingView is { GameObject.ActiveInHierarchy: true };
        Stuck(loading, ref _loadingFrames, _loadingFor, "the loading view was shown");
    }

    // Headless frames run far faster than the clock, and a load that waits for a worker spans many of them: only what
    // outlasts the limit in frames and on the clock alike is stuck.
    private void Stuck(bool now, ref int frames, Stopwatch clock, string what, InputBlockerService? blocker = null)
    {
        if (!now)
        {
            frames = 0;
            clock.Reset();
            return;
        }
        if (frames++ == 0)
        {
            clock.Restart();
        }
        if (frames > STUCK_FRAMES && clock.Elapsed.TotalSeconds > STUCK_SECONDS)
        {
            throw Fault(what + " for " + frames + " frames (" + clock.Elapsed.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture) + " s)"
                + (blocker == null ? string.Empty : " by " + Owners(blocker)));
        }
    }

    // Who holds the block: the service keeps its owners to itself, and a stuck block is found through them.
    private static string Owners(InputBlockerService blocker) =>
        typeof(InputBlockerService).GetField("_owners", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)?.GetValue(blocker)
            is List<object> owners ? string.Join(", ", owners.Select(owner => owner.GetType().Name)) : "?";

    private void CheckStoredFiles()
    {
        var data = _game.DataPath;
        if (!Directory.Exists(data))
        {
            return;
        }
        foreach (var file in Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories))
        {
            if (file.EndsWith(Host.Files.SafeFileWriter.TEMPORARY_SUFFIX, StringComparison.Ordinal))
            {
                continue;
            }
            string text;
            try
            {
                text = File.ReadAllText(file);
            }
            catch (IOException)
            {
                // Renamed away between the listing and the read.
                continue;
            }
            try
            {
                if (file.EndsWith(".json", StringComparison.Ordinal))
                {
                    JToken.Parse(text);
                }
                else if (System.IO.Path.GetFileName(file) == PersistentStorageReplayWriter.FILE_NAME && text.Length > 0)
                {
                    BacktraceReplayDataParser.ParseReplay(text);
                }
            }
            catch (Exception exception)
            {
                throw Fault("the stored file " + System.IO.Path.GetRelativePath(data, file) + " does not parse: " + exception.Message);
            }
        }
    }

    private (Board Board, BoardView? View, SharedModel.Grid.PointPair? Forced)? Board()
    {
        if (_game.States.CurrentGameStateId != GameStateId.Switcher || BoardWindow.FindScope(_game.Host) is not { IsBuilt: true } scope)
        {
            return null;
        }
        var runner = scope.Container.Resolve<SwitcherRunner>();
        if (!runner.GameInitialized)
        {
            return null;
        }
        return (runner.Board, scope.Container.Resolve<IBoardView>() as BoardView, scope.Container.Resolve<BoardPresenter>().ForcedMove);
    }

    private void Remember(string action)
    {
        _lastActions.Enqueue(_frame + ": " + action);
        if (_lastActions.Count > KEPT_ACTIONS)
        {
            _lastActions.Dequeue();
        }
    }

    private SoakFault Fault(string what)
    {
        var text = new StringBuilder();
        text.Append("Seed ").Append(_seed).Append(", frame ").Append(_frame).Append(": ").AppendLine(what);
        text.Append("State ").Append(_game.States.CurrentGameStateId);
        text.Append("; dialogs ").Append(Ui.TryGetCurrentDialog(out var dialog) ? dialog.GetType().Name : "none");
        text.Append("; screens ").Append(string.Join(", ", Screens()));
        text.Append("; input blocked ").Append(_game.Container.Resolve<InputBlockerService>().InputIsBlocked()).AppendLine();
        text.AppendLine("Last actions:").AppendLine(string.Join("\n", _lastActions));
        text.AppendLine("Last log lines:").AppendLine(string.Join("\n", _lastLines));
        return new SoakFault(text.ToString());
    }

    private IEnumerable<string> Screens()
    {
        var stack = Ui.UiStack;
        if (stack == null)
        {
            yield break;
        }
        foreach (var root in new[] { stack.ScreenRoot, stack.ScreenOnTopRoot })
        {
            for (var i = 0; i < root.Transform.ChildCount; i++)
            {
                yield return root.Transform.GetChild(i).GameObject.Name;
            }
        }
    }

    private static string Path(Transform transform)
    {
        var names = new List<string>();
        for (var at = transform; at != null && names.Count < 4; at = at.Parent)
        {
            names.Add(at.GameObject.Name);
        }
        names.Reverse();
        return string.Join("/", names);
    }

    private static string Point(Vector2 point) => string.Create(CultureInfo.InvariantCulture, $"({point.X:0},{point.Y:0})");

    private sealed class NoBrowser : VantorsMatch.Foundation.Legal.IUrlOpener
    {
        public void OpenUrl(string url)
        {
        }
    }

    /// <summary>The console's lines as they are written, from whichever thread writes them.</summary>
    private sealed class LogWatch : TextWriter
    {
        public ConcurrentQueue<string> Lines { get; } = new();

        public override Encoding Encoding => Encoding.UTF8;

        public override void WriteLine(string? value) => Lines.Enqueue(value ?? string.Empty);
    }
}

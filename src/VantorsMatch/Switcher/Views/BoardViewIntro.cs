/*
 * Runs the board's opening as one awaited chain: Play starts PlaySteps and, on cancellation, kills
 * the running sequences before passing the exception on. PlaySteps gathers the matchables and
 * colours first, because the later steps work from those lists, then hides the tiles and hangs the
 * matchables on their grid cubes. The fly-in and the blockers run as tween sequences beside the
 * timed colour loop, and the blockers' start is worked out beforehand from the same delays that
 * the loop waits for. SpedUp is the shared switch that Wait, Finish and the settling durations
 * read. The tiles are handed back to their container only once both sequences have ended.
 */
using System.Numerics;
using Host.Drawing;
using Host.Particles;
using Host.Tasks;
using Host.Tweening;
using SharedModel.Grid;
using SharedModel.Logging;
using SharedModel.Switcher;
using Switcher.Engine.Tiles;
using VantorsMatch.Switcher.Screen.Character;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Views.Audio;
using VantorsMatch.Switcher.Views.Design;
using VantorsMatch.Switcher.Views.Grid;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views;

/// <summary>
/// One board intro: the cubes fly in row by row, the colours on the board light up one after another on the cubes
/// and on the character's cube, the blockers drop in or grow, the matchables pop in, the character's cube spins and
/// everything settles. A press speeds it up: the waits still ahead are skipped and the tweens complete at once.
/// </summary>
public sealed class BoardViewIntro : IDisposable
{
    public const int GRID_TWEEN_ID = 8001;
    public const int BLOCKERS_TWEEN_ID = 8002;
    public const string SHORT_DELAYS = "The intro's DelayBetweenColors has {0} entries for {1} colours; the last entry stands in for the rest.";

    /// <summary>
    /// Used both for the pose the cubes are given at the start and for the roll in PlayColor, so
    /// the two have to stay the same direction.
    /// </summary>
    private static readonly Point IntroRollDirection = new(0, 1);

    private readonly BoardView _boardView;
    private readonly Vector3 _boardCenter;
    private readonly BoardViewIntroConfigSo _config;
    private readonly ICharacterView _characterView;
    private readonly ISwitcherAudioPlayer _audioPlayer;
    private readonly IHaptics _haptics;
    private readonly Camera _camera;
    private readonly EffectSpawner? _effectSpawner;
    private readonly Random _random;
    private readonly ILogger? _logger;
    private readonly TweenRunner _tweens;
    /// <summary>
    /// Holds covered matchables too, since their cubes also need settling; steps meant for visible
    /// ones test IsCoveredByTopLayer themselves.
    /// </summary>
    private readonly List<MatchableView> _matchables = new();
    private readonly List<SwitcherColor> _colorsOnBoard = new();
    // The character names colours by their number, as the cube's stickers do.
    private readonly List<int> _colorNumbersOnBoard = new();
    /// <summary>
    /// Begins with the entries of _colorsOnBoard in the same order, so an index at or past that
    /// list's count means an extra colour.
    /// </summary>
    private readonly List<SwitcherColor> _allColors = new();
    private Sequence? _gridSequence;
    private Sequence? _blockerSequence;
    private bool _warnedOfShortDelays;

    public BoardViewIntro(BoardView boardView, Vector3 boardCenter, BoardViewIntroConfigSo config, ICharacterView characterView, ISwitcherAudioPlayer audioPlayer,
        IHaptics haptics, Camera camera, EffectSpawner? effectSpawner, Random random, ILogger? logger)
    {
        _boardView = boardView ?? throw new ArgumentNullException(nameof(boardView));
        _boardCenter = boardCenter;
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _characterView = characterView;
        _audioPlayer = audioPlayer;
        _haptics = haptics;
        _camera = camera;
        _effectSpawner = effectSpawner;
        _random = random;
        _logger = logger;
        _tweens = boardView.Tweens;
    }

    /// <summary>Set by the first press during the intro; the rest of the intro runs at once.</summary>
    public bool SpedUp { get; private set; }

    /// <summary>The distinct colours of the uncovered matchables, in the order they first appear.</summary>
    public IReadOnlyList<SwitcherColor> ColorsOnBoard => _colorsOnBoard;

    /// <summary>The colours played: those on the board, then (when asked for) the missing ones in increasing order.</summary>
    public IReadOnlyList<SwitcherColor> AllColors => _allColors;

    /// <summary>When the blockers start, in seconds after the intro's colours begin (T).</summary>
    public float BlockerStartDelay { get; private set; }

    /// <summary>The first call tells the presenter (which ticks the engine on); later calls do nothing.</summary>
    public void SpeedUp(IViewEventHandler eventHandler)
    {
        ArgumentNullException.ThrowIfNull(eventHandler);
        if (SpedUp)
        {
            return;
        }
        // Set before the callback, so a call made from inside it returns at once and the presenter
        // is told a single time.
        SpedUp = true;
        eventHandler.OnIntroSpedUp();
    }

    public void Dispose()
    {
        // The field is cleared after the kill, so a second call finds nothing to do.
        _blockerSequence?.Kill();
        _blockerSequence = null;
    }

    public async Task Play(CancellationToken cancellationToken)
    {
        try
        {
            // Awaited here rather than returned, so that a cancellation raised at a later step
            // still reaches the catch below.
            await PlaySteps(cancellationToken);
        }
        catch (OperationCanceledException)
        {
            // The sequences run on their own once started; without this they would go on moving
            // cubes and blockers after the intro was cancelled.
            _gridSequence?.Kill();
            _blockerSequence?.Kill();
            throw;
        }
    }

    /// <summary>The cube fly-in alone.</summary>
    public void PlayGridSpawn() => _gridSequence = GridSpawn();

    private async Task PlaySteps(CancellationToken cancellationToken)
    {
        await HostTask.NextFrame(cancellationToken);
        // Has to come before the blocker timing and the colour loop, which both read the lists it
        // fills.
        CollectColors();
        _colorNumbersOnBoard.Clear();
        foreach (var boardColor in _colorsOnBoard)
        {
            _colorNumbersOnBoard.Add((int)boardColor);
        }
        _characterView.SetColorsOnBoard(_colorNumbersOnBoard);

        foreach (var view in _boardView.TileViews.Values)
        {
            // Hides matchables and blockers alike. Blockers shows its tiles again and PlayColor
            // the uncovered matchables of its colour; covered matchables stay hidden until the
            // closing loop.
            view.GameObject.SetActive(false);
            (view as MatchableView)?.SetShadowEnabled(false);
        }
        _boardView.GameObject.SetActive(true);
        foreach (var matchable in _matchables)
        {
            matchable.PrepareIntroAnimation();
            if (_boardView.TryGetGridCube(matchable.Coord, out var cube))
            {
                // Parented before the cube is turned, so the matchable is carried along with the
                // start pose and later rolls with the cube. Keeping the world position stops it
                // from jumping to the cube's origin.
                matchable.Transform.SetParent(cube.Root, worldPositionStays: true);
                cube.SetRotation(IntroRollDirection, 0f, _camera);
            }
        }
        _gridSequence = GridSpawn();
        _characterView.PlayEnterHud(cancellationToken);

        // Calls the delay directly instead of through Wait, so a press does not remove this half
        // second.
        await HostTask.Delay(0.5, cancellationToken);
        await Wait(_config.DelayBringCubeForward, cancellationToken);

        // Both the blockers' start and the colour loop count from this moment. Putting a wait
        // between here and the loop would shift the colours but not the blockers.
        BlockerStartDelay = BlockerDelay();
        _blockerSequence = Blockers(BlockerStartDelay);

        await Wait(_config.DelayBeforeFirstColor, cancellationToken);
        for (var i = 0; i < _allColors.Count; i++)
        {
            var extra = i >= _colorsOnBoard.Count;
            PlayColor(_allColors[i], i, _allColors.Count, extra, cancellationToken);
            // No gap follows the last colour. BlockerDelay sums its gaps with the same bound, so
            // the two must change together.
            if (i < _allColors.Count - 1)
            {
                await Wait(DelayAfterColor(i), cancellationToken);
            }
        }
        // Holds back only the steps below; the blockers already run on the start time given to
        // their sequence.
        await Wait(_config.DelayBeforeBlockersFall, cancellationToken);

        if (_colorsOnBoard.Count > 0)
        {
            foreach (var matchable in _matchables)
            {
                if (!matchable.IsCoveredByTopLayer())
                {
                    matchable.PlayIntroAnimation(0f, _config.MatchablePlopAudio, cancellationToken);
                }
            }
        }
        else
        {
            // With no colours to show, a fixed half second takes the place of the matchables' pop,
            // and a press does not skip it.
            await HostTask.Delay(0.5, cancellationToken);
        }

        _characterView.BringCubeBack();
        await Wait(_config.DelayBetweenBringCubeBackAndSpin, cancellationToken);
        _characterView.PlayIntroSpin(cancellationToken);
        _haptics.Play(HapticEvent.INTRO_CUBESPIN);
        _characterView.EnableAllColors();
        foreach (var matchable in _matchables)
        {
            if (_boardView.TryGetGridCube(matchable.Coord, out var cube))
            {
                // The condition groups as (covered or sped up): either one snaps the cube to rest,
                // otherwise it takes 0.1 seconds.
                Settle(cube, matchable.IsCoveredByTopLayer() || SpedUp ? 0f : 0.1f);
            }
        }

        // Both sequences must be over before the tiles are shown, reparented and reset below, or
        // the tweens would still be moving cubes and blockers during that work.
        await Finish(_gridSequence, cancellationToken);
        await Finish(_blockerSequence, cancellationToken);

        foreach (var view in _boardView.TileViews.Values)
        {
            view.GameObject.SetActive(true);
            (view as MatchableView)?.SetShadowEnabled(true);
        }
        foreach (var matchable in _matchables)
        {
            // The matchable leaves the cube before the cube settles, so the cube's last movement
            // no longer drags it along. Its world position is kept through the change of parent.
            matchable.Transform.SetParent(_boardView.TileContainer, worldPositionStays: true);
            if (_boardView.TryGetGridCube(matchable.Coord, out var cube))
            {
                Settle(cube, SpedUp ? 0f : 0.5f);
            }
            matchable.Reset();
        }
        // A loop of its own, so that the first view to hear of the end finds the whole board
        // active and the matchables already back in their container and reset.
        foreach (var view in _boardView.TileViews.Values)
        {
            view.OnIntroEnded();
        }
    }

    private void CollectColors()
    {
        // The lists are emptied first, so playing the intro again does not add the same tiles or
        // colours twice.
        _matchables.Clear();
        _colorsOnBoard.Clear();
        foreach (var view in _boardView.TileViews.Values)
        {
            if (view is not MatchableView matchable)
            {
                continue;
            }
            _matchables.Add(matchable);
            var color = (SwitcherColor)matchable.Color;
            // A colour hidden under a top layer is not counted, and a negative number stands for
            // no playable colour. Such matchables are still in _matchables.
            if (!matchable.IsCoveredByTopLayer() && matchable.Color >= 0 && !_colorsOnBoard.Contains(color))
            {
                _colorsOnBoard.Add(color);
            }
        }
        _allColors.Clear();
        _allColors.AddRange(_colorsOnBoard);
        if (_config.LightUpExtraColors)
        {
            for (var color = SwitcherColor.Red; color <= SwitcherColor.Orange; color++)
            {
                if (!_allColors.Contains(color))
                {
                    _allColors.Add(color);
                }
            }
        }
    }

    // The blockers land with the last colour, shifted by the designers' modifier.
    private float BlockerDelay()
    {
        // Adds up when the last colour plays. With 0.5 before the first colour and gaps of 0.2 and
        // 0.3, three colours play at 0.5, 0.7 and 1.0, so start becomes 1.0. With no colours on
        // the board it stays 0, even if extra colours are played.
        var start = 0f;
        if (_colorsOnBoard.Count > 0)
        {
            start = _config.DelayBeforeFirstColor;
            for (var i = 0; i < _allColors.Count - 1; i++)
            {
                start += DelayAfterColor(i);
            }
        }
        // A negative modifier can bring the blockers forward, but not before the sequence begins:
        // 0.3 with a modifier of -0.5 gives 0.
        return MathF.Max(start + _config.BlockerFallDelayChangeModifier, 0f);
    }

    // A table shorter than the colours does not stop the intro: its last entry stands in, with one warning.
    private float DelayAfterColor(int index)
    {
        var delays = _config.DelayBetweenColors;
        float delay;
        if (index < delays.Length)
        {
            delay = delays[index];
        }
        else
        {
            // Both BlockerDelay and the colour loop come through here for the same indexes, so the
            // flag keeps a short table from being logged over and over.
            if (!_warnedOfShortDelays)
            {
                _warnedOfShortDelays = true;
                _logger?.Warn(string.Format(System.Globalization.CultureInfo.InvariantCulture, SHORT_DELAYS, delays.Length, _allColors.Count));
            }
            // With entries 0.4 and 0.2, index 5 gets 0.2; an empty table gives no delay.
            delay = delays.Length > 0 ? delays[^1] : 0f;
        }
        // The multiplier applies to the gap after an extra colour, not to the one leading up to
        // the first. With two colours on the board, index 1 keeps its delay and index 2 is scaled.
        // It multiplies the time, so a value below 1 is what makes the extras faster.
        return index >= _colorsOnBoard.Count ? delay * _config.ExtraColorSpeedMultiplier : delay;
    }

    /// <summary>
    /// SpedUp is read when the wait begins: a press skips the waits still to come, while a delay
    /// already running goes to its end.
    /// </summary>
    private Task Wait(float seconds, CancellationToken cancellationToken) =>
        SpedUp || seconds <= 0f ? Task.CompletedTask : HostTask.Delay(seconds, cancellationToken);

    private async Task Finish(Sequence? sequence, CancellationToken cancellationToken)
    {
        if (sequence is not { IsActive: true })
        {
            return;
        }
        if (SpedUp)
        {
            // Callbacks are run as well, so the blockers' landing sounds still to come are played
            // rather than dropped.
            sequence.Complete(withCallbacks: true);
        }
        await HostTask.WaitWhile(() =>
        {
            // Checked again on each poll, so a press made while waiting here also completes the
            // sequence.
            if (SpedUp && sequence.IsActive)
            {
                sequence.Complete(withCallbacks: true);
            }
            return sequence.IsActive;
        }, cancellationToken);
    }

    private Sequence GridSpawn()
    {
        var sequence = _tweens.Sequence();
        var size = _boardView.GetSize();
        // Anything but exactly two values counts as no increase, and then the cubes of a row start
        // together.
        var increase = _config.GridRandomDelayIncrease is { Length: 2 } range ? range : [0f, 0f];
        for (var y = 0; y < size.y; y++)
        {
            // Starts afresh for each row instead of building on the row before, so the rows set
            // off within 0.05 seconds of each other.
            var delay = Range(0f, 0.05f);
            // Goes from the highest x down, so the cube with the longest way from the left starts
            // first and the delay grows toward x = 0.
            for (var x = size.x - 1; x >= 0; x--)
            {
                if (_boardView.TryGetGridCube(new Point(x, y), out var cube))
                {
                    var transform = cube.Transform;
                    // The resting place and rotation are read before the start pose overwrites
                    // them, because the tweens need them as targets.
                    var position = transform.LocalPosition;
                    var rotation = transform.LocalRotation;
                    transform.LocalPosition = new Vector3(-10f, position.Y, 0f);
                    transform.LocalRotation = HostMath.Euler(_random.Next(-15, 15), _random.Next(-15, 15), 0f) * rotation;
                    sequence.Insert(delay, transform.LocalMoveTo(position, _config.GridAnimateInSpeed).WithEase(_config.GridEase));
                    // GridAnimateInSpeed is used as a duration, so adding it to the delay gives
                    // the moment of arrival: with 0.04 and 0.3, the straightening and the punch
                    // begin at 0.34.
                    sequence.Insert(delay + _config.GridAnimateInSpeed, transform.LocalRotateTo(rotation, 0.1f));
                    // The knock weakens with the column: 0.2 units at x = 0, 0.05 at x = 3.
                    sequence.Insert(delay + _config.GridAnimateInSpeed, transform.PunchPosition(new Vector3(-0.2f / (x + 1), 0f, 0f), 0.3f, 3, 0.1f));
                }
                // Also added where there is no cube, so a hole in the board keeps its share of the
                // row's timing.
                delay += Range(increase[0], increase[1]);
            }
        }
        return sequence.WithId(GRID_TWEEN_ID).LinkTo(_boardView.GameObject);
    }

    private Sequence Blockers(float start)
    {
        var sequence = _tweens.Sequence();
        var limit = _config.BlockerRotationLimit;
        foreach (var view in _boardView.TileViews.Values)
        {
            if (view is MatchableView)
            {
                continue;
            }
            // Shown right away although its tween starts later; zero scale or the raised start
            // position keeps it from appearing in its place early.
            view.GameObject.SetActive(true);
            var transform = view.Transform;
            var position = transform.LocalPosition;
            // Measured before the tile is lifted, as the lift would distort it. At 0.1 seconds per
            // unit, a tile 3 units from the centre starts 0.3 seconds after one at the centre.
            var distance = Vector3.Distance(transform.Position, _boardCenter);
            if (view.TileLayer == (int)TileLayer.Bottom)
            {
                var scale = transform.LocalScale;
                transform.LocalScale = Vector3.Zero;
                sequence.Insert(Range(0.01f, 0.05f) + 0.1f * distance + _config.BottomLayerScaleUpDelay + start,
                    transform.ScaleTo(scale, _config.BottomLayerScaleUpDuration).WithEase(_config.BottomLayerScaleUpCurve));
                continue;
            }
            transform.LocalPosition = new Vector3(position.X, position.Y + 20f, position.Z - 4f);
            // Tiles over the matchables, and those under a top layer, share one start 0.2 seconds
            // after the base with no random part, so stacked pieces fall together. They neither
            // tilt nor make a landing sound.
            var covered = view.TileLayer == (int)TileLayer.OverMatchables || view.IsCoveredByTopLayer();
            var fallStart = covered ? start + 0.2f : 0.1f * distance + start + Range(0.01f, 0.05f);
            var tilts = !covered && view.RotateInIntroFall;
            if (tilts)
            {
                transform.LocalRotation = HostMath.Euler(Range(-limit.X, limit.X), Range(-limit.Y, limit.Y), Range(-limit.Z, limit.Z));
            }
            sequence.Insert(fallStart, transform.LocalMoveTo(position, _config.BlockerFallDuration).WithEase(_config.BlockerFallCurve));
            if (tilts)
            {
                // Turns to no rotation at all, not to the rotation the tile had before, so a tile
                // that tilts is expected to rest unrotated.
                sequence.Insert(fallStart + _config.BlockerRandomRotationResetTime, transform.LocalRotateTo(Quaternion.Identity, 0.05f));
            }
            var sound = covered ? string.Empty : view.GetIntroLandSound();
            if (!string.IsNullOrEmpty(sound))
            {
                // The position is read when the callback runs, so the sound comes from where the
                // tile is by then, not from its raised start.
                sequence.InsertCallback(fallStart + _config.BlockerSoundDelay, () => _audioPlayer.PlayAtPos(sound, transform.Position));
            }
        }
        return sequence.WithId(BLOCKERS_TWEEN_ID).LinkTo(_boardView.GameObject);
    }

    private void PlayColor(SwitcherColor color, int index, int count, bool extra, CancellationToken cancellationToken)
    {
        // The first colour is tested before the last, so a lone colour uses the start values. Of
        // three colours, index 0 takes start, 1 mid and 2 end.
        var (curve, duration, lightUpDelay) = index == 0 ? (_config.GridCubeRotationCurveStart, _config.GridCubeRotationDurationStart, _config.CubeLightUpDelayStart)
            : index == count - 1 ? (_config.GridCubeRotationCurveEnd, _config.GridCubeRotationDurationEnd, _config.CubeLightUpDelayEnd)
            : (_config.GridCubeRotationCurveMid, _config.GridCubeRotationDurationMid, _config.CubeLightUpDelayMid);
        foreach (var matchable in _matchables)
        {
            // An extra colour has no uncovered matchable on the board, so this loop passes over
            // everything and only LightUp has an effect.
            if (matchable.Color != (int)color || matchable.IsCoveredByTopLayer())
            {
                continue;
            }
            matchable.GameObject.SetActive(true);
            if (!_config.PopupMatchablesAtSameTime)
            {
                matchable.PlayIntroAnimation(0f, _config.MatchablePlopAudio, cancellationToken);
            }
            if (_boardView.TryGetGridCube(matchable.Coord, out var cube))
            {
                cube.PlayRotation(IntroRollDirection, Range(0f, _config.RandomDelayForSameColor), curve, duration, _config.ImperfectionAngle);
                if (!string.IsNullOrEmpty(_config.RotateAudio))
                {
                    _audioPlayer.PlayAtPos(_config.RotateAudio, cube.Transform.Position);
                }
            }
        }
        // Not awaited, so the light-up delay does not push back the next colour.
        LightUp(color, extra, lightUpDelay, cancellationToken).Forget();
    }

    private async Task LightUp(SwitcherColor color, bool extra, float delay, CancellationToken cancellationToken)
    {
        try
        {
            await Wait(delay, cancellationToken);
        }
        catch (OperationCanceledException)
        {
            // Nobody awaits this task, so a cancellation ends it quietly here; Play reports it
            // through its own chain.
            return;
        }
        _characterView.EnableCubeColor((int)color, extra);
        _haptics.Play(HapticEvent.INTRO_COLOR_SPAWN);
        if ((!extra || _config.PlaySoundForIntroExtraColors) && !string.IsNullOrEmpty(_config.GlowAudio))
        {
            _audioPlayer.Play(_config.GlowAudio);
        }
        // Until the board's effects are mapped there is no light-up to play.
        if (!_config.LightUpCellOnBoard || _effectSpawner?.GetMapping(_config.CellIntroEffect) is null)
        {
            return;
        }
        foreach (var matchable in _matchables)
        {
            // Tested again because time has passed since the colour was played, and a matchable
            // may have been destroyed meanwhile.
            if (matchable.Color != (int)color || matchable.IsCoveredByTopLayer() || matchable.IsDestroyed)
            {
                continue;
            }
            // When no particles come back there is nothing to tint, and the loop goes on to the
            // next matchable.
            if (_effectSpawner!.SpawnPfx(_config.CellIntroEffect, matchable.Transform.Position + _config.LightUpOffset) is { } particles)
            {
                particles.StartColor = ParticleColor.Of(_config.EffectColor((int)color));
            }
        }
    }

    // The cube turns back to rest, and takes back the size and place its start pose gave up.
    private static void Settle(GridCubeView cube, float duration)
    {
        cube.PlayReset(duration);
        var root = cube.Root;
        // With no duration the values are set directly, so the cube is at rest before this method
        // returns.
        if (duration <= 0f)
        {
            root.LocalScale = Vector3.One;
            root.LocalPosition = Vector3.Zero;
            return;
        }
        // Both tweens carry the cube's reset id, so work done on that id reaches them as well.
        root.ScaleTo(Vector3.One, duration).WithId(GridCubeView.RESET_TWEEN_ID);
        root.LocalMoveTo(Vector3.Zero, duration).WithId(GridCubeView.RESET_TWEEN_ID);
    }

    /// <summary>
    /// An empty or reversed range gives min without drawing a random number. Otherwise a draw of
    /// 0.5 between 0.01 and 0.05 gives 0.03.
    /// </summary>
    private float Range(float min, float max) => max <= min ? min : min + (float)_random.NextDouble() * (max - min);
}

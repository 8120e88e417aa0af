using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Settings;

namespace VantorsMatch.Switcher.Views;

/// <summary>
/// Shows a possible move once the board has been stable for a while: the tile to move lifts, grows and nudges toward
/// its partner cell a few times while the tiles of the match lift and pulse, then all settle. The move itself comes
/// from the presenter (asked through the request action, answered through <see cref="ShowHint"/>); a repeating hint,
/// for a tutorial's forced move, never times out. One linear tween of the hint's time (id <see cref="TWEEN_ID"/>)
/// drives the tile animation, so the board's tweens of the hint can be found and stopped with the others.
/// </summary>
public sealed class HintView : Component
{
    public const int PULSE_TEXTURE_WIDTH = 64;

    /// <summary>The tween of the tile animation.</summary>
    public const int TWEEN_ID = 7801;

    /// <summary>Room for the tiles of the largest match a hint shows, so that no hint grows its lists in a still frame.</summary>
    public const int MAX_HIGHLIGHTS = 16;

    private readonly List<BaseTileView> _tilesToHighlight = new(MAX_HIGHLIGHTS);
    private readonly List<float> _highlightFromZ = new(MAX_HIGHLIGHTS);
    private readonly List<Vector3> _highlightFromScale = new(MAX_HIGHLIGHTS);
    private Action? _requestHint;
    private IViewPositionConverter? _positionConverter;
    private BaseTileView? _tileA;
    private Vector3 _posA;
    private Vector3 _posB;
    private AnimationPhase _phase;
    private float _phaseTime;
    private Vector3 _fromA;
    private Vector3 _fromScaleA;
    private Vector3 _startA;
    private bool _animationBuilt;
    private bool _pulseOn;
    private Tween? _tween;
    private float _tweenTime;
    private Action<float>? _onTweenStep;

    public HintViewSettings Settings { get; set; } = new();

    public HintState State { get; private set; } = HintState.Inactive;

    /// <summary>Seconds in the current state.</summary>
    public float Timer { get; private set; }

    /// <summary>The player's hints preference, read once at <see cref="Init"/>.</summary>
    public bool ShowHints { get; private set; }

    /// <summary>The swap curve baked into a strip: pixel i holds the curve at i / 64.</summary>
    public ImageTexture? PulseTexture { get; private set; }

    public BaseTileView? TileA => _tileA;

    public IReadOnlyList<BaseTileView> TilesToHighlight => _tilesToHighlight;

    public void Init(Action requestHint, IViewPositionConverter positionConverter, GameSettingsManager gameSettingsManager)
    {
        _requestHint = requestHint ?? throw new ArgumentNullException(nameof(requestHint));
        _positionConverter = positionConverter ?? throw new ArgumentNullException(nameof(positionConverter));
        ShowHints = gameSettingsManager.GetHintsOn();
        PulseTexture?.Dispose();
        PulseTexture = BuildPulseTexture(Settings.SwapMoveTime);
        PulseTexture.Upload();
        // Made now and stopped, so that the first hint, which comes on a still board, plays it again instead of
        // making it in that frame.
        _tween?.Kill();
        _tween = MakeTween();
        _tween.Kill();
    }

    /// <summary>Starts waiting to show (the board is stable and automatic hints are on).</summary>
    public void Activate()
    {
        State = HintState.WaitingToShow;
        Timer = 0f;
    }

    /// <summary>Hides the hint and stops waiting (a swap began, a tile went, automatic hints were switched off).</summary>
    public void Deactivate()
    {
        HideHint();
        State = HintState.Inactive;
        Timer = 0f;
    }

    /// <summary>Hides the hint and waits again from the start (a shuffle booster was queued).</summary>
    public void ResetHint()
    {
        HideHint();
        State = HintState.WaitingToShow;
        Timer = 0f;
    }

    public void ShowHint(Point cellA, Point cellB, BaseTileView? tileA, IReadOnlyList<BaseTileView> tilesToHighlight, bool repeat)
    {
        HideHint();
        State = repeat ? HintState.ShowingRepeat : HintState.Showing;
        Timer = 0f;
        var converter = _positionConverter ?? throw new InvalidOperationException("The hint view is shown before Init.");
        _posA = converter.CoordToViewPos(cellA);
        _posB = converter.CoordToViewPos(cellB);
        _tileA = tileA;
        _tilesToHighlight.Clear();
        _tilesToHighlight.AddRange(tilesToHighlight);
        _animationBuilt = false;
    }

    /// <summary>The pulse strip of a curve: 64 x 1, one channel, the curve at 0, 1/64 ... 63/64.</summary>
    public static ImageTexture BuildPulseTexture(KeyframeCurve curve)
    {
        Span<byte> values = stackalloc byte[PULSE_TEXTURE_WIDTH];
        for (var i = 0; i < PULSE_TEXTURE_WIDTH; i++)
        {
            values[i] = (byte)Math.Clamp((int)MathF.Round(curve.Evaluate(i / (float)PULSE_TEXTURE_WIDTH) * 255f), 0, 255);
        }
        return CodeTextures.Grayscale(PULSE_TEXTURE_WIDTH, 1, values);
    }

    protected override void Update()
    {
        if (!ShowHints || State == HintState.Inactive)
        {
            return;
        }
        Timer += Time.DeltaTime;
        switch (State)
        {
            case HintState.Showing:
                UpdateTileAnimation();
                if (Timer >= Settings.TimeShown)
                {
                    HideHint();
                    State = HintState.WaitingToShow;
                    Timer = 0f;
                }
                break;
            case HintState.ShowingRepeat:
                UpdateTileAnimation();
                break;
            case HintState.WaitingToShow:
                if (Timer >= Settings.TimeUntilShown)
                {
                    // The presenter answers within the call, through ShowHint; with no move found nothing shows.
                    _requestHint?.Invoke();
                    State = HintState.Showing;
                    Timer = 0f;
                }
                break;
        }
    }

    protected override void OnDestroy()
    {
        StopTween();
        _phase = AnimationPhase.None;
        PulseTexture?.Dispose();
        PulseTexture = null;
    }

    private bool IsAnimating => _phase is AnimationPhase.Lifting or AnimationPhase.Swapping or AnimationPhase.Settling;

    private void UpdateTileAnimation()
    {
        if (IsAnimating || _animationBuilt || !Exists(_tileA))
        {
            return;
        }
        // The pose is taken now; the tween takes its first step with the next frame.
        _animationBuilt = true;
        _startA = _tileA!.Transform.Position;
        EnterPhase(AnimationPhase.Lifting);
        _tweenTime = 0f;
        // The hint shows again and again on an idle board: its tween is played again rather than made anew.
        if (_tween is { Duration: var duration } && duration == AnimationDuration)
        {
            _tween.Restart();
            return;
        }
        _tween?.Kill();
        _tween = MakeTween();
    }

    private float AnimationDuration => PhaseDuration(AnimationPhase.Lifting) + PhaseDuration(AnimationPhase.Swapping) + PhaseDuration(AnimationPhase.Settling);

    private Tween MakeTween()
    {
        var total = AnimationDuration;
        return TweenRunner.Of(Loop).Value(0f, total, total, _onTweenStep ??= StepTo).WithEase(Ease.Linear).WithId(TWEEN_ID).LinkTo(GameObject);
    }

    private void StepTo(float time)
    {
        var delta = time - _tweenTime;
        _tweenTime = time;
        if (IsAnimating)
        {
            StepAnimation(delta);
        }
    }

    private void StopTween() => _tween?.Kill();

    // The tile to move lifts and grows with the tiles of the match, nudges toward its partner cell a few times with
    // the swap curve, then all settle; each phase starts from where the last left its tiles.
    private void StepAnimation(float delta)
    {
        _phaseTime += delta;
        while (IsAnimating)
        {
            var duration = PhaseDuration(_phase);
            var t = duration <= 0f ? 1f : Math.Min(_phaseTime / duration, 1f);
            var lift = Settings.HeightOffsetOfTilesFromBoard;
            var grown = Vector3.One * Settings.ScaleOfTile;
            switch (_phase)
            {
                case AnimationPhase.Lifting:
                    Pose(OutQuad(t), new Vector3(_startA.X, _startA.Y, lift), grown, lift, grown);
                    break;
                case AnimationPhase.Swapping:
                    var loop = Settings.SwapSpeed <= 0f ? 1f : (_phaseTime >= duration ? 1f : _phaseTime % Settings.SwapSpeed / Settings.SwapSpeed);
                    if (Exists(_tileA))
                    {
                        _tileA!.Transform.LocalPosition = Vector3.Lerp(_fromA, new Vector3(_posB.X, _posB.Y, lift), Settings.SwapMoveTime.Evaluate(loop));
                    }
                    break;
                case AnimationPhase.Settling:
                    Pose(OutQuad(t), new Vector3(_startA.X, _startA.Y, 0f), Vector3.One, 0f, Vector3.One);
                    break;
            }
            if (_phaseTime < duration)
            {
                return;
            }
            _phaseTime -= duration;
            if (_phase == AnimationPhase.Swapping)
            {
                PulseOff();
            }
            EnterPhase(_phase + 1);
        }
    }

    private void EnterPhase(AnimationPhase phase)
    {
        _phase = phase;
        if (phase == AnimationPhase.Lifting)
        {
            _phaseTime = 0f;
            PulseOn();
        }
        if (Exists(_tileA))
        {
            _fromA = _tileA!.Transform.LocalPosition;
            _fromScaleA = _tileA.Transform.LocalScale;
        }
        _highlightFromZ.Clear();
        _highlightFromScale.Clear();
        foreach (var tile in _tilesToHighlight)
        {
            _highlightFromZ.Add(tile.Transform.LocalPosition.Z);
            _highlightFromScale.Add(tile.Transform.LocalScale);
        }
    }

    private void Pose(float k, Vector3 toA, Vector3 toScaleA, float toZ, Vector3 toScale)
    {
        if (Exists(_tileA))
        {
            _tileA!.Transform.LocalPosition = Vector3.Lerp(_fromA, toA, k);
            _tileA.Transform.LocalScale = Vector3.Lerp(_fromScaleA, toScaleA, k);
        }
        for (var i = 0; i < _tilesToHighlight.Count; i++)
        {
            var tile = _tilesToHighlight[i];
            if (Exists(tile))
            {
                tile.Transform.LocalPosition = tile.Transform.LocalPosition with { Z = _highlightFromZ[i] + (toZ - _highlightFromZ[i]) * k };
                tile.Transform.LocalScale = Vector3.Lerp(_highlightFromScale[i], toScale, k);
            }
        }
    }

    private float PhaseDuration(AnimationPhase phase) => phase switch
    {
        AnimationPhase.Lifting => Settings.StartAnimationMovement,
        AnimationPhase.Swapping => Settings.SwapSpeed * Math.Max(1, Settings.SwapLoop),
        AnimationPhase.Settling => Settings.EndAnimationMovement,
        _ => 0f,
    };

    private static float OutQuad(float t) => 1f - (1f - t) * (1f - t);

    private void HideHint()
    {
        StopTween();
        if (IsAnimating)
        {
            _phase = AnimationPhase.None;
            PulseOff();
            foreach (var tile in _tilesToHighlight)
            {
                if (Exists(tile))
                {
                    tile.Transform.Position = tile.Transform.Position with { Z = 0f };
                    tile.Transform.LocalScale = Vector3.One;
                }
            }
        }
        _phase = AnimationPhase.None;
        _tilesToHighlight.Clear();
        if (Exists(_tileA))
        {
            _tileA!.Transform.Position = _posA;
            _tileA.Transform.LocalScale = Vector3.One;
        }
        _tileA = null;
        _animationBuilt = false;
    }

    private void PulseOn()
    {
        if (PulseTexture == null)
        {
            return;
        }
        _pulseOn = true;
        if (Exists(_tileA))
        {
            _tileA!.ActivatePulse(PulseTexture, Settings.SwapSpeed);
        }
        foreach (var tile in _tilesToHighlight)
        {
            if (Exists(tile))
            {
                tile.ActivatePulse(PulseTexture, Settings.SwapSpeed);
            }
        }
    }

    private void PulseOff()
    {
        if (!_pulseOn)
        {
            return;
        }
        _pulseOn = false;
        if (Exists(_tileA))
        {
            _tileA!.DisablePulse();
        }
        foreach (var tile in _tilesToHighlight)
        {
            if (Exists(tile))
            {
                tile.DisablePulse();
            }
        }
    }

    // A view back in its pool (its tile destroyed) is left alone.
    private static bool Exists(BaseTileView? view) => view is { IsDestroyed: false, GameObject.ActiveInHierarchy: true };

    private enum AnimationPhase
    {
        None,
        Lifting,
        Swapping,
        Settling,
        Done,
    }
}

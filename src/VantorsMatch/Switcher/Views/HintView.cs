using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;
using SharedModel.Grid;
using VantorsMatch.Foundation.Settings;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views;

/// <summary>
/// Shows a possible move once the board has been stable for a while: the tile to move lifts, grows and nudges toward
/// its partner cell a few times while the tiles of the match lift and pulse, then all settle. The move itself comes
/// from the presenter (asked through the request action, answered through <see cref="ShowHint"/>); a repeating hint,
/// for a tutorial's forced move, never times out.
/// </summary>
public sealed class HintView : Component
{
    public const int TWEEN_ID = 7801;
    public const int PULSE_TEXTURE_WIDTH = 64;

    private readonly List<BaseTileView> _tilesToHighlight = new();
    private Action? _requestHint;
    private IViewPositionConverter? _positionConverter;
    private BaseTileView? _tileA;
    private Vector3 _posA;
    private Vector3 _posB;
    private Sequence? _sequence;
    private bool _animationBuilt;
    private bool _pulseOn;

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
        _sequence?.Kill();
        _sequence = null;
        PulseTexture?.Dispose();
        PulseTexture = null;
    }

    private void UpdateTileAnimation()
    {
        if (_animationBuilt || !Exists(_tileA) || _sequence is { IsActive: true })
        {
            return;
        }
        _animationBuilt = true;
        var tileA = _tileA!.Transform;
        var start = tileA.Position;
        var lift = Settings.HeightOffsetOfTilesFromBoard;
        var lifted = new Vector3(start.X, start.Y, lift);
        var grown = Vector3.One * Settings.ScaleOfTile;
        var runner = TweenRunner.Of(Loop);
        var sequence = runner.Sequence();
        sequence.AppendCallback(PulseOn);
        sequence.Append(tileA.LocalMoveTo(lifted, Settings.StartAnimationMovement));
        sequence.Join(tileA.ScaleTo(grown, Settings.StartAnimationMovement));
        foreach (var tile in _tilesToHighlight)
        {
            sequence.Join(tile.Transform.LocalMoveZTo(lift, Settings.StartAnimationMovement));
            sequence.Join(tile.Transform.ScaleTo(grown, Settings.StartAnimationMovement));
        }
        var towardB = new Vector3(_posB.X, _posB.Y, lift);
        sequence.Append(tileA.LocalMoveTo(towardB, Settings.SwapSpeed).WithEase(Settings.SwapMoveTime).WithLoops(Settings.SwapLoop, LoopType.Restart));
        sequence.AppendCallback(PulseOff);
        sequence.Append(tileA.LocalMoveTo(new Vector3(start.X, start.Y, 0f), Settings.EndAnimationMovement));
        sequence.Join(tileA.ScaleTo(Vector3.One, Settings.EndAnimationMovement));
        foreach (var tile in _tilesToHighlight)
        {
            sequence.Join(tile.Transform.LocalMoveZTo(0f, Settings.EndAnimationMovement));
            sequence.Join(tile.Transform.ScaleTo(Vector3.One, Settings.EndAnimationMovement));
        }
        _sequence = sequence.WithId(TWEEN_ID).LinkTo(GameObject);
    }

    private void HideHint()
    {
        if (_sequence is { IsActive: true } running)
        {
            running.Kill();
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
        _sequence = null;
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
}

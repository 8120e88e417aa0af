using System.Numerics;
using Host.Animation;
using Host.Audio;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;
using VantorsMatch.Switcher.Screen.CubeGenerator;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>
/// The small twisty cube in the HUD character's hands, which shows the level's progress: scrambled by one quarter
/// turn per objective unit at the start, it undoes a turn for each unit collected, so it is solved exactly when the
/// last goal falls; the win solves the rest at once. This file holds its cube state and solving pace; the
/// presentation (stickers, hands, effects, wiggle, win pose) is in the other half.
/// </summary>
public sealed partial class VantorsCubeVisualProgression : Component
{
    public const int NUM_COLORS = 6;
    public const int CUBE_SIZE = 1;

    /// <summary>The edge, in pieces, of the cube the character holds.</summary>
    public const int BUILD_SIZE = 3;

    public const float PIECE_SCALE = 0.5f;

    /// <summary>Rebuilds of the intro's colour check before it gives up.</summary>
    public const int MAX_COLOR_RETRIES = 10;

    /// <summary>How soon after an animated turn a speed solve may follow, in seconds.</summary>
    public const float SPEED_SOLVE_WINDOW = 0.1f;

    private const float VISIBLE_DOT = 0.8f;
    private const float SEGMENT_SIZE = 1f / 3f;

    private static readonly Vector3[] AxisVectors = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];

    private readonly List<ScrambleRecord> _scrambleHistory = new();
    private readonly List<GameObject> _freeCubes = new();
    private readonly Dictionary<int, List<Transform>> _pimbletSidesPerColor = new();
    private readonly int[] _visibleColors = new int[NUM_COLORS];
    private readonly List<int> _colorsOnBoard = new();
    private readonly List<Transform> _turnParents = new();
    private List<GameObject> _pieceBuffer = new();

    private bool _started;
    private bool _autoSolve;
    private int _scrambleMoves;
    private int _stepsLeft;
    private int _remainingObjectives;
    private float _currentSpeed = 1f;
    private float _lastNormalMoveTime;
    private bool _inWinSequence;
    private bool _isIntro = true;
    private float _cubeSegmentSize = SEGMENT_SIZE;
    private KeyframeCurve _counterCurve = KeyframeCurve.Linear(0f, 0f, 1f, 0f);

    // The layer being turned: its pieces sit in the turn group until the turn ends.
    private Transform? _turnGroup;
    private List<Transform>? _turnPieces;
    private Quaternion _turnStart;
    private Quaternion _turnEnd;
    private float _turnElapsed;
    private float _turnDuration;
    private bool _turnFresh;

    // The hands rig's counter-move, which may still run while the next turn starts.
    private bool _countering;
    private Vector3 _counterAxis;
    private float _counterSign;
    private float _counterElapsed;
    private float _counterDuration;
    private bool _counterFresh;

    // The speed-solve effect: seconds left, and whether it started this frame.
    private float _speedSolveLeft;
    private bool _speedSolving;
    private bool _speedSolveFresh;

    public Transform? CubeRoot { get; set; }

    /// <summary>The hands rig that counter-moves with each turn.</summary>
    public Transform? RigRoot { get; set; }

    public VantorsTypeConfiguration? VantorsConfiguration { get; set; }

    /// <summary>A single render layer's bit, given to every piece.</summary>
    public int VantorsLayerMask { get; set; }

    public VantorsCubeVisualProgressionSettings Settings { get; set; } = new();

    /// <summary>The visual random source of the scramble and the win's idle breaks; never the board's seeded streams.</summary>
    public Random Random { get; set; } = Random.Shared;

    /// <summary>Raised when a speed-solve effect starts.</summary>
    public event Action? OnShuffleSpeedSolve;

    public IReadOnlyList<ScrambleRecord> ScrambleHistory => _scrambleHistory;

    /// <summary>The generated pieces.</summary>
    public IReadOnlyList<GameObject> FreeCubes => _freeCubes;

    public IReadOnlyList<int> ColorsOnBoard => _colorsOnBoard;

    /// <summary>Stickers per colour facing the viewer, as the last colour check counted them.</summary>
    public ReadOnlySpan<int> VisibleColors => _visibleColors;

    public int StepsLeft => _stepsLeft;

    public int RemainingObjectives => _remainingObjectives;

    public float CurrentSpeed => _currentSpeed;

    public bool AutoSolve => _autoSolve;

    /// <summary>A turn or a speed-solve effect is running, so the solving pace waits.</summary>
    public bool IsAnimating => _turnPieces != null || _speedSolving;

    public bool InWinSequence => _inWinSequence;

    public bool IsIntro => _isIntro;

    /// <summary>How many times the last colour check rebuilt the cube.</summary>
    public int ColorRetries { get; private set; }

    public IReadOnlyList<Transform> StickersOf(int color)
    {
        EnsureStarted();
        return _pimbletSidesPerColor.TryGetValue(color, out var stickers) ? stickers : [];
    }

    public void SetStartObjectiveAmount(int amount, bool hideColorSides)
    {
        EnsureStarted();
        _scrambleMoves = amount;
        _remainingObjectives = amount;
        GenerateCube(hideColorSides);
        ScrambleCube();
        if (_isIntro && _colorsOnBoard.Count > 0)
        {
            MakeSureColorsAreVisible();
        }
        _autoSolve = true;
    }

    public void SetRemainingObjectiveAmount(int amount) => _remainingObjectives = amount;

    public void SetColorsOnBoard(IReadOnlyList<int> colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        EnsureStarted();
        _colorsOnBoard.Clear();
        _colorsOnBoard.AddRange(colors);
        if (_isIntro && _scrambleHistory.Count > 0)
        {
            MakeSureColorsAreVisible();
        }
    }

    public void Regenerate(bool hideColorSides)
    {
        EnsureStarted();
        GenerateCube(hideColorSides);
        ScrambleCube();
    }

    public bool IsSpeedSolving() => _currentSpeed >= Settings.MinSpeedToShowSpeedSolveAnim;

    /// <summary>Undoes turns at once, newest first, until <paramref name="targetStep"/> are left; with the speed-solve effect when animated.</summary>
    public void SpeedSolveMove(int targetStep, bool animate)
    {
        if (animate)
        {
            StartSpeedSolveEffect(Settings.SpeedSolveTime);
        }
        while (_stepsLeft > targetStep)
        {
            _stepsLeft--;
            var record = _scrambleHistory[_stepsLeft];
            RotateLayer(record.Layer, record.Axis, -record.Angle);
        }
    }

    /// <summary>The layer (-1, 0 or 1) a position along an axis falls in.</summary>
    public static int RemapCubePosition(float position, float segmentSize) =>
        position > segmentSize / 2f ? 1 : position < -segmentSize / 2f ? -1 : 0;

    /// <summary>Each component to the nearest integer, halves to even.</summary>
    public static Vector3 SnapToNearestInteger(Vector3 value) => new(
        MathF.Round(value.X, MidpointRounding.ToEven),
        MathF.Round(value.Y, MidpointRounding.ToEven),
        MathF.Round(value.Z, MidpointRounding.ToEven));

    /// <summary>Counts the stickers of each colour on the front (the root's forward side) or the bottom, hidden ones too.</summary>
    public void CountVisibleColors()
    {
        var root = CubeRoot ?? Transform;
        var forward = root.Forward;
        var down = -root.Up;
        for (var color = 0; color < NUM_COLORS; color++)
        {
            var count = 0;
            if (_pimbletSidesPerColor.TryGetValue(color, out var stickers))
            {
                var normal = VantorsStickers.Normal(color);
                foreach (var sticker in stickers)
                {
                    var n = Vector3.Transform(normal, sticker.Rotation);
                    if (Vector3.Dot(forward, n) > VISIBLE_DOT || Vector3.Dot(down, n) > VISIBLE_DOT)
                    {
                        count++;
                    }
                }
            }
            _visibleColors[color] = count;
        }
    }

    protected override void Start() => EnsureStarted();

    protected override void Update()
    {
        var delta = Time.DeltaTime;
        RunTimers(delta);
        var moved = RunSolvingPace();
        AdvanceRoutines(delta);
        if (!moved && !IsAnimating && _useWiggle)
        {
            SmoothWiggle.Step(Transform, _startRotation, Settings.Amplitude, Settings.Frequency, Settings.Clamp, Settings.Smoothness, (float)Time.Time, delta);
        }
    }

    protected override void OnDestroy() => _backToDefaultTransformSequence?.Kill();

    // The first use of the cube, which may come before its object is first shown.
    private void EnsureStarted()
    {
        if (_started)
        {
            return;
        }
        _started = true;
        _autoSolve = Settings.AutoSolve;
        _scrambleMoves = Settings.ScrambleMoves;
        _useWiggle = Settings.UseWiggle;
        _counterCurve = DesignCurves.ToCurve(Settings.CounterAnimationCurve);
        _sideScaleCurve = DesignCurves.ToCurve(Settings.ColorSideScaleCurve);
        _effectColors = new Color[NUM_COLORS];
        for (var color = 0; color < NUM_COLORS; color++)
        {
            _effectColors[color] = color < Settings.EffectColors.Count ? DesignCurves.ToColor(Settings.EffectColors[color]) : VantorsStickers.TileColor(color);
        }
        CubeRoot?.GameObject.SetActive(false);
        LeftHand?.SetActive(false);
        RightHand?.SetActive(false);
        _anim = new VantorsCubeVisualProgressionAnimator(GameObject.GetComponent<Animator>());
        if (VantorsConfiguration == null)
        {
            Log.Error("VantorsCubeManager is not assigned.");
        }
        _startRotation = HostMath.ToEuler(Transform.LocalRotation);
        SpeedSolveObject?.SetActive(false);
        _cubeSegmentSize = SEGMENT_SIZE;
        _isIntro = true;
        for (var color = 0; color < NUM_COLORS; color++)
        {
            _pimbletSidesPerColor[color] = new List<Transform>();
        }
    }

    private void GenerateCube(bool hideColorSides)
    {
        var root = CubeRoot ?? throw new InvalidOperationException("The progress cube has no cube root.");
        var type = VantorsConfiguration?.VantorsType ?? throw new InvalidOperationException("The progress cube has no generator configured.");
        CancelTurn();
        // The holders go with their pieces, so that rebuilding never leaves empty objects behind.
        foreach (var piece in _freeCubes)
        {
            var holder = piece.Transform.Parent;
            (holder != null && holder != root ? holder.GameObject : piece).DestroyImmediate();
        }
        _freeCubes.Clear();
        foreach (var stickers in _pimbletSidesPerColor.Values)
        {
            stickers.Clear();
        }
        type.Generate(root, BUILD_SIZE, false, ref _pieceBuffer, PIECE_SCALE);
        _freeCubes.AddRange(_pieceBuffer);
        _stepsLeft = 0;
        _scrambleHistory.Clear();
        var layer = VantorsLayerMask > 0 ? System.Numerics.BitOperations.Log2((uint)VantorsLayerMask) : 0;
        foreach (var piece in _freeCubes)
        {
            SetLayer(piece.Transform, layer);
            for (var f = 0; f < piece.Transform.ChildCount; f++)
            {
                var face = piece.Transform.GetChild(f);
                if (face.ChildCount == 0)
                {
                    continue;
                }
                var sticker = face.GetChild(0);
                var color = VantorsStickers.ColorOfStickerName(sticker.GameObject.Name);
                if (color < 0)
                {
                    continue;
                }
                sticker.GameObject.SetActive(!hideColorSides);
                _pimbletSidesPerColor[color].Add(sticker);
            }
        }
    }

    private void ScrambleCube()
    {
        for (var i = 0; i < _scrambleMoves; i++)
        {
            var axisToIgnore = _scrambleHistory.Count > 0 ? _scrambleHistory[^1].AxisIndex : 2;
            var selection = SelectRandomLayer(axisToIgnore);
            var angle = Random.NextDouble() > 0.5 ? -90 : 90;
            RotateLayer(selection.LayerCubes, selection.RotationAxis, angle);
            _scrambleHistory.Add(new ScrambleRecord(selection.LayerIndex + 3 * selection.AxisIndex, selection.RotationAxis, angle,
                selection.LayerCubes, selection.AxisIndex));
            _stepsLeft++;
        }
    }

    private CubeLayerSelection SelectRandomLayer(int axisToIgnore)
    {
        int axisIndex;
        do
        {
            axisIndex = Random.Next(3);
        }
        while (axisIndex == axisToIgnore);
        var layerIndex = Random.Next(3);
        var pieces = new List<Transform>(9);
        foreach (var piece in _freeCubes)
        {
            var position = piece.Transform.LocalPosition;
            var p = axisIndex == 0 ? position.X : axisIndex == 1 ? position.Y : position.Z;
            if (RemapCubePosition(p, _cubeSegmentSize) + 1 == layerIndex)
            {
                pieces.Add(piece.Transform);
            }
        }
        return new CubeLayerSelection(pieces, AxisVectors[axisIndex], axisIndex, layerIndex);
    }

    // A turn at once. Where every piece's holder sits at the root's origin, unturned and scaled alike on every axis
    // (as the generator makes them), a turn in the root's frame is the same turn in the holder's, so the pieces are
    // turned where they are: moved into the turn group and back, each piece's world placement was worked out twice a
    // turn, and a scramble of twenty turns, each rebuild of the intro's colour check and a win's solve pay for that in
    // one frame.
    private void RotateLayer(List<Transform> pieces, Vector3 axis, float angle)
    {
        var turn = Quaternion.CreateFromAxisAngle(axis, angle * HostMath.DEG_TO_RAD);
        if (!HoldersAreCentred(pieces))
        {
            var group = GatherIntoTurnGroup(pieces);
            group.LocalRotation = turn;
            ReleaseFromTurnGroup(pieces);
            return;
        }
        var spacing = VantorsConfiguration?.VantorsType?.Spacing ?? 1f;
        foreach (var piece in pieces)
        {
            piece.LocalPosition = SnapToNearestInteger(Vector3.Transform(piece.LocalPosition, turn) / spacing) * spacing;
            piece.LocalRotation = SnapToQuarterTurns(Quaternion.Concatenate(piece.LocalRotation, turn));
            piece.LocalScale = Vector3.One;
        }
    }

    private static bool HoldersAreCentred(List<Transform> pieces)
    {
        foreach (var piece in pieces)
        {
            if (piece.Parent is not { } holder || holder.LocalPosition != Vector3.Zero || holder.LocalRotation != Quaternion.Identity
                || holder.LocalScale.X != holder.LocalScale.Y || holder.LocalScale.X != holder.LocalScale.Z)
            {
                return false;
            }
        }
        return true;
    }

    private Transform GatherIntoTurnGroup(List<Transform> pieces)
    {
        var root = CubeRoot!;
        if (_turnGroup == null || _turnGroup.GameObject.IsDestroyed)
        {
            _turnGroup = root.GameObject.CreateChild("RotateGroup").Transform;
        }
        _turnGroup.LocalPosition = Vector3.Zero;
        _turnGroup.LocalRotation = Quaternion.Identity;
        _turnGroup.LocalScale = Vector3.One;
        _turnParents.Clear();
        foreach (var piece in pieces)
        {
            _turnParents.Add(piece.Parent!);
            piece.SetParent(_turnGroup);
        }
        return _turnGroup;
    }

    // Back under their holders, snapped onto the grid, so that many turns leave no drift.
    private void ReleaseFromTurnGroup(List<Transform> pieces)
    {
        var spacing = VantorsConfiguration?.VantorsType?.Spacing ?? 1f;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            piece.SetParent(_turnParents[i]);
            piece.LocalPosition = SnapToNearestInteger(piece.LocalPosition / spacing) * spacing;
            piece.LocalRotation = SnapToQuarterTurns(piece.LocalRotation);
            piece.LocalScale = Vector3.One;
        }
        _turnParents.Clear();
        _turnGroup!.LocalRotation = Quaternion.Identity;
    }

    private static Quaternion SnapToQuarterTurns(Quaternion rotation)
    {
        // The rotation matrix of a piece on the grid holds only 0 and ±1.
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        m.M11 = MathF.Round(m.M11); m.M12 = MathF.Round(m.M12); m.M13 = MathF.Round(m.M13);
        m.M21 = MathF.Round(m.M21); m.M22 = MathF.Round(m.M22); m.M23 = MathF.Round(m.M23);
        m.M31 = MathF.Round(m.M31); m.M32 = MathF.Round(m.M32); m.M33 = MathF.Round(m.M33);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    private static void SetLayer(Transform transform, int layer)
    {
        transform.GameObject.Layer = layer;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            SetLayer(transform.GetChild(i), layer);
        }
    }

    private void MakeSureColorsAreVisible()
    {
        ColorRetries = 0;
        while (true)
        {
            CountVisibleColors();
            if (AllBoardColorsVisible())
            {
                return;
            }
            Log.Info("regenerating cube, retry " + ColorRetries.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (!TryUnscramble())
            {
                GenerateCube(true);
            }
            ScrambleCube();
            ColorRetries++;
            if (ColorRetries >= MAX_COLOR_RETRIES)
            {
                return;
            }
        }
    }

    // The cube as GenerateCube(true) would make it, without making it again: a rebuild in the level's loading frame
    // destroyed and made some two hundred objects, and up to ten of them came one after another. Undoing the turns
    // still on the cube, newest first, puts every piece back where it was made (each turn snaps to the grid). Only
    // a cube at rest whose stickers are all hidden is turned back, so that no sticker keeps a scale a pop-in left.
    private bool TryUnscramble()
    {
        if (IsAnimating || _freeCubes.Count == 0)
        {
            return false;
        }
        foreach (var stickers in _pimbletSidesPerColor.Values)
        {
            foreach (var sticker in stickers)
            {
                if (sticker.GameObject.ActiveSelf)
                {
                    return false;
                }
            }
        }
        SpeedSolveMove(0, animate: false);
        _scrambleHistory.Clear();
        return true;
    }

    private bool AllBoardColorsVisible()
    {
        foreach (var color in _colorsOnBoard)
        {
            if (color is >= 0 and < NUM_COLORS && _visibleColors[color] < 2)
            {
                return false;
            }
        }
        return true;
    }

    // Gives whether a turn or an effect started this frame.
    private bool RunSolvingPace()
    {
        if (IsAnimating || !_started)
        {
            return false;
        }
        if (!_autoSolve)
        {
            return false;
        }
        var backlog = _stepsLeft - _remainingObjectives;
        // Once won the cube only solves: a count left behind by the board must not scramble it again.
        if (backlog < 0 && !_inWinSequence)
        {
            StartSpeedSolveEffect(Settings.SpeedSolveTime);
            PlayVFX(VFXSpeedSolve, Transform.Position, EFFECT_LIFETIME);
            SetStartObjectiveAmount(_remainingObjectives, false);
            return true;
        }
        if (backlog < 0)
        {
            backlog = 0;
        }
        _currentSpeed = backlog > Settings.SpeedIncreaseMoveThreshold
            ? MathF.Min(Settings.MaxSpeed, _currentSpeed + Settings.SpeedIncreasePerMove)
            : MathF.Max(1f, _currentSpeed - Settings.SpeedIncreasePerMove);
        _anim.SetLeftHandFaster(_currentSpeed >= Settings.FastLeftHandSpeedThreshold);
        if (Settings.UseSpeedSolve && backlog > Settings.ThresholdSpeedSolve && Time.Time - _lastNormalMoveTime < SPEED_SOLVE_WINDOW)
        {
            SpeedSolveMove(_remainingObjectives + 1, true);
            PlayVFX(VFXSpeedSolve, Transform.Position, EFFECT_LIFETIME);
            return true;
        }
        if (_inWinSequence)
        {
            SpeedSolveMove(0, false);
            return false;
        }
        if (_stepsLeft > _remainingObjectives)
        {
            _stepsLeft--;
            MakeMove(_scrambleHistory[_stepsLeft], false);
            PlayVFX(VFXMove, Transform.Position, EFFECT_LIFETIME);
            return true;
        }
        return false;
    }

    private void MakeMove(ScrambleRecord record, bool isForward)
    {
        var angle = isForward ? record.Angle : -record.Angle;
        StartLayerAnimation(record, angle, Settings.ScrambleTime / _currentSpeed);
        StartCounterMove(record.Axis, angle, Settings.CounterTime / _currentSpeed);
        _anim.SetLayerId(record.LayerID);
        _anim.SetAngle(angle);
        _anim.TriggerSpin();
        _anim.Speed = _currentSpeed * Settings.AnimatorSpeed;
        if (!string.IsNullOrEmpty(Settings.TwistSound))
        {
            AudioSystem.Of(Loop).Play(Settings.TwistSound);
        }
        SpawnSwirl(record, angle);
    }

    private void StartLayerAnimation(ScrambleRecord record, float angle, float duration)
    {
        var group = GatherIntoTurnGroup(record.Layer);
        _turnPieces = record.Layer;
        _turnStart = group.LocalRotation;
        _turnEnd = HostMath.Euler(record.Axis * angle) * _turnStart;
        _turnElapsed = 0f;
        _turnDuration = duration;
        // The first step runs now, as a routine started in the frame does.
        StepTurn(Time.DeltaTime);
        _turnFresh = true;
    }

    private void StartCounterMove(Vector3 axis, float angle, float duration)
    {
        _countering = true;
        _counterAxis = axis;
        _counterSign = angle < 0f ? -1f : 1f;
        _counterElapsed = 0f;
        _counterDuration = duration;
        StepCounter(Time.DeltaTime);
        _counterFresh = true;
    }

    private void StartSpeedSolveEffect(float duration)
    {
        _speedSolving = true;
        _speedSolveLeft = duration;
        _speedSolveFresh = true;
        SpeedSolveObject?.SetActive(true);
        OnShuffleSpeedSolve?.Invoke();
        foreach (var hidden in HideWhenSpeedSolvingList)
        {
            hidden.SetActive(false);
        }
    }

    private void AdvanceRoutines(float delta)
    {
        if (_turnPieces != null)
        {
            if (_turnFresh)
            {
                _turnFresh = false;
            }
            else
            {
                StepTurn(delta);
            }
        }
        if (_countering)
        {
            if (_counterFresh)
            {
                _counterFresh = false;
            }
            else
            {
                StepCounter(delta);
            }
        }
        if (_speedSolving)
        {
            if (_speedSolveFresh)
            {
                _speedSolveFresh = false;
            }
            else
            {
                _speedSolveLeft -= delta;
                if (_speedSolveLeft <= 0f)
                {
                    EndSpeedSolveEffect();
                }
            }
        }
    }

    private void StepTurn(float delta)
    {
        if (_turnElapsed < _turnDuration)
        {
            var t = HostMath.Clamp01(_turnElapsed / _turnDuration);
            _turnGroup!.LocalRotation = Quaternion.Slerp(_turnStart, _turnEnd, t * t * (3f - 2f * t));
            _turnElapsed += delta;
            return;
        }
        _turnGroup!.LocalRotation = _turnEnd;
        ReleaseFromTurnGroup(_turnPieces!);
        _turnPieces = null;
        _lastNormalMoveTime = (float)Time.Time;
    }

    private void StepCounter(float delta)
    {
        var rig = RigRoot;
        if (_counterElapsed < _counterDuration)
        {
            var v = _counterCurve.Evaluate(_counterElapsed / _counterDuration) * _counterSign;
            if (rig != null)
            {
                rig.LocalRotation = HostMath.Euler(_counterAxis * v);
            }
            _counterElapsed += delta;
            return;
        }
        if (rig != null)
        {
            rig.LocalRotation = Quaternion.Identity;
        }
        _countering = false;
    }

    private void EndSpeedSolveEffect()
    {
        foreach (var hidden in HideWhenSpeedSolvingList)
        {
            hidden.SetActive(true);
        }
        SpeedSolveObject?.SetActive(false);
        _speedSolving = false;
    }

    // A rebuild while a layer turns ends the turn where it is; its pieces are about to go.
    private void CancelTurn()
    {
        if (_turnPieces != null)
        {
            ReleaseFromTurnGroup(_turnPieces);
            _turnPieces = null;
            _turnFresh = false;
        }
    }
}

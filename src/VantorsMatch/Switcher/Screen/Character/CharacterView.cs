/*
 * Turns calls from the board and its screen into animator parameters on the body and matching
 * calls on the progress cube, so that both react together. A missing animator is skipped quietly,
 * while a missing cube throws from the members that go through Cube. Awake builds the fall curve,
 * hides the object and subscribes to the cube, so Settings and the cube must be assigned before it
 * runs. The walk-in and walk-out run as tasks nobody awaits, and share _shown with Awake so that
 * waking does not undo a showing. Between calls, Update mirrors the cube's speed solving and
 * FixedUpdate times the idle breaks.
 */
using Host.Animation;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;
using SharedModel.Levels;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>
/// The cube-bodied HUD character beside the board, holding the progress cube: it walks in during the intro and
/// catches the cube, spins with the intro, shows its moods, reacts to shuffles and taps, celebrates the win and
/// walks out. Every reaction is a parameter of its animator, which its animation data interprets.
/// </summary>
public sealed class CharacterView : Component, ICharacterView
{
    /// <summary>
    /// The names must match the parameters in the animation data. A new one needs a constant here,
    /// an entry in Parameters and a hash below.
    /// </summary>
    public const string HAPPY = "Happy";
    public const string SMUG = "Smug";
    public const string WIN = "Win";
    public const string WORRIED = "Worried";
    public const string IDLE_BREAK = "Idle_Break";
    public const string INTRO_SPIN = "IntroSpin";
    public const string SPEED_SOLVING_HAPPY = "SpeedSolvingHappy";
    public const string RESHUFFLE_REACTION = "ReshuffleReaction";
    public const string OUT_OF_MOVES = "OutOfMoves";
    public const string LEVEL_DIFFICULTY = "LevelDifficulty";
    public const string ENTER_HUD = "EnterHud";
    public const string EXIT_HUD = "ExitHud";
    public const string START_WITHOUT_INTRO = "StartWithoutIntro";
    public const string TAP_VARIANTS = "TapVariants";

    /// <summary>Fixed steps the character spends active between two idle breaks, less one.</summary>
    public const int IDLE_BREAK_STEPS = 61;

    /// <summary>
    /// Seconds from the walk-out's start until the feet are hidden.
    /// </summary>
    public const float FEET_HIDE_DELAY = 0.5f;
    /// <summary>
    /// Seconds from hiding the feet until the whole object goes inactive, so the walk-out lasts 0.5
    /// + 0.75 = 1.25 seconds.
    /// </summary>
    public const float LEAVE_DELAY = 0.75f;

    /// <summary>Every parameter the code sets, with its kind, for the check of the animation data.</summary>
    public static readonly IReadOnlyList<(string Name, AnimatorParameterType Type)> Parameters =
    [
        (HAPPY, AnimatorParameterType.Trigger), (SMUG, AnimatorParameterType.Trigger), (WIN, AnimatorParameterType.Trigger),
        (WORRIED, AnimatorParameterType.Bool), (IDLE_BREAK, AnimatorParameterType.Int), (INTRO_SPIN, AnimatorParameterType.Trigger),
        (SPEED_SOLVING_HAPPY, AnimatorParameterType.Bool), (RESHUFFLE_REACTION, AnimatorParameterType.Trigger),
        (OUT_OF_MOVES, AnimatorParameterType.Bool), (LEVEL_DIFFICULTY, AnimatorParameterType.Int), (ENTER_HUD, AnimatorParameterType.Bool),
        (EXIT_HUD, AnimatorParameterType.Bool), (START_WITHOUT_INTRO, AnimatorParameterType.Trigger), (TAP_VARIANTS, AnimatorParameterType.Int),
    ];

    /// <summary>
    /// Hashes are made once from the same constants that Parameters lists, so the setters below
    /// cannot drift from the checked names.
    /// </summary>
    private static readonly int HappyHash = Animator.StringToHash(HAPPY);
    private static readonly int SmugHash = Animator.StringToHash(SMUG);
    private static readonly int WinHash = Animator.StringToHash(WIN);
    private static readonly int WorriedHash = Animator.StringToHash(WORRIED);
    private static readonly int IdleBreakHash = Animator.StringToHash(IDLE_BREAK);
    private static readonly int IntroSpinHash = Animator.StringToHash(INTRO_SPIN);
    private static readonly int SpeedSolvingHappyHash = Animator.StringToHash(SPEED_SOLVING_HAPPY);
    private static readonly int ReshuffleReactionHash = Animator.StringToHash(RESHUFFLE_REACTION);
    private static readonly int OutOfMovesHash = Animator.StringToHash(OUT_OF_MOVES);
    private static readonly int LevelDifficultyHash = Animator.StringToHash(LEVEL_DIFFICULTY);
    private static readonly int EnterHudHash = Animator.StringToHash(ENTER_HUD);
    private static readonly int ExitHudHash = Animator.StringToHash(EXIT_HUD);
    private static readonly int StartWithoutIntroHash = Animator.StringToHash(START_WITHOUT_INTRO);
    private static readonly int TapVariantsHash = Animator.StringToHash(TAP_VARIANTS);

    /// <summary>
    /// Runs from 0 to IDLE_BREAK_STEPS, and returns to 0 when a break is drawn.
    /// </summary>
    private int _idleBreakUpdateCounter;
    /// <summary>
    /// Tells Awake that a showing is already under way; set before the object is activated.
    /// </summary>
    private bool _shown;
    /// <summary>
    /// The last mood PlayAnimation applied. PlayWin leaves it as it was.
    /// </summary>
    private CharacterAnimationState _state = CharacterAnimationState.Idle;
    /// <summary>
    /// A straight line until Awake replaces it with the curve from Settings.
    /// </summary>
    private KeyframeCurve _fallCurve = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    public Animator? Animator { get; set; }

    public VantorsCubeVisualProgression? CubeVisualProgression { get; set; }

    /// <summary>Hidden during the walk-out.</summary>
    public GameObject? Feet { get; set; }

    public CharacterViewSettings Settings { get; set; } = new();

    /// <summary>The visual random source of the win's smug chance; never the board's seeded streams.</summary>
    public Random Random { get; set; } = Random.Shared;

    public CharacterAnimationState State => _state;

    public int IdleBreakUpdateCounter => _idleBreakUpdateCounter;

    /// <summary>
    /// For calls that make no sense without a cube. Awake, Update and OnDestroy test the property
    /// itself instead, so they tolerate its absence.
    /// </summary>
    private VantorsCubeVisualProgression Cube => CubeVisualProgression ?? throw new InvalidOperationException("The character holds no progress cube.");

    public void PlayAnimation(CharacterAnimationState state)
    {
        // Repeating Celebrating sets no second trigger until another mood has come between.
        if (state == _state)
        {
            return;
        }
        switch (state)
        {
            case CharacterAnimationState.Celebrating:
                Animator?.SetTrigger(HappyHash);
                Animator?.SetBool(WorriedHash, false);
                break;
            case CharacterAnimationState.Worried:
                // A trigger stays set until a transition uses it, so a celebration that has not
                // started yet is withdrawn here; otherwise it could play after the mood has
                // changed.
                Animator?.ResetTrigger(HappyHash);
                Animator?.SetBool(WorriedHash, true);
                break;
            default:
                Animator?.ResetTrigger(HappyHash);
                Animator?.SetBool(WorriedHash, false);
                break;
        }
        _state = state;
    }

    public void PlayWin(SwitcherLevelDifficulty levelDifficulty)
    {
        // Drawn once, from 0 up to but not including 1. A draw of 0.5 is smug on Hard (below 0.8)
        // but happy on the difficulties of the last case (not below 0.3); SuperHard ignores it.
        var r = Random.NextDouble();
        var smug = levelDifficulty switch
        {
            SwitcherLevelDifficulty.SuperHard => true,
            SwitcherLevelDifficulty.Hard => r < 0.8,
            _ => r < 0.3,
        };
        // The flavour is set along with the win trigger, and the same choice goes to the cube
        // below, so that body and cube show the same kind of win.
        Animator?.SetTrigger(smug ? SmugHash : HappyHash);
        Animator?.SetTrigger(WinHash);
        Animator?.SetBool(WorriedHash, false);
        Cube.StartWinSequence(smug);
    }

    public void SetCubeStartMoves(int amount, bool hideColorSides) => Cube.SetStartObjectiveAmount(amount, hideColorSides);

    public void SetRemainingObjectiveAmount(int amount) => Cube.SetRemainingObjectiveAmount(amount);

    public void PlayIntroSpin(CancellationToken cancellationToken)
    {
        Animator?.SetTrigger(IntroSpinHash);
        Cube.PlayIntroSpin();
    }

    public void EnableCubeColor(int color, bool isExtraColor) => Cube.EnableColor(color, isExtraColor);

    public void EnableAllColors()
    {
        // Passes false for isExtraColor: the colours are enabled as ordinary ones, from 0 to
        // NUM_COLORS - 1.
        for (var color = 0; color < VantorsCubeVisualProgression.NUM_COLORS; color++)
        {
            Cube.EnableColor(color, false);
        }
    }

    public void Shuffle() => Cube.PlayShuffleAnimation();

    public void BringCubeBack()
    {
        // Ends the catch that EnterHudAsync began; the bool stays true from the walk-in until this
        // call.
        Animator?.SetBool(EnterHudHash, false);
        Cube.StopEnterHud();
    }

    public void SetColorsOnBoard(IReadOnlyList<int> colors) => Cube.SetColorsOnBoard(colors);

    public void FinishIntro() => EnableAllColors();

    public void SetOutOfMoves(bool b)
    {
        // The cube comes first, so without one this throws before the body's parameter changes.
        Cube.Anim.SetOutOfMoves(b);
        Animator?.SetBool(OutOfMovesHash, b);
    }

    /// <summary>
    /// The animation data sees the enum's number, so renumbering SwitcherLevelDifficulty changes
    /// which reactions it picks.
    /// </summary>
    public void SetLevelDifficulty(SwitcherLevelDifficulty levelDifficulty) => Animator?.SetInteger(LevelDifficultyHash, (int)levelDifficulty);

    /// <summary>
    /// The task runs up to its first wait inside this call, so the object is already active and the
    /// cube already at its start offset on return.
    /// </summary>
    public void PlayEnterHud(CancellationToken cancellationToken) => EnterHudAsync(cancellationToken).Forget();

    /// <summary>
    /// Tied to the view's own destruction rather than a caller's token, so the walk-out stops if
    /// the view is destroyed midway.
    /// </summary>
    public void PlayExitHud() => ExitHudAsync(DestroyCancellationToken).Forget();

    public void StartWithoutIntro()
    {
        // Must precede SetActive: activating may run Awake for the first time, and Awake would
        // hide the object again if this were still false.
        _shown = true;
        GameObject.SetActive(true);
        Animator?.SetTrigger(StartWithoutIntroHash);
        Cube.StartWithoutIntro();
    }

    public void PlayTap(int tapVariant)
    {
        // The number stays set until something clears it; PimbletTapStateMachine does so by
        // writing 0 as a tap state begins.
        Animator?.SetInteger(TapVariantsHash, tapVariant);
        Cube.Anim.PlayTap(tapVariant);
    }

    protected override void Awake()
    {
        // Read once, so a curve changed later has no effect, whereas the fall's delay, duration
        // and start offset are read at each walk-in.
        _fallCurve = DesignCurves.ToCurve(Settings.CubeFallIntoHandsCurve);
        // Hidden until the walk-in or a start without intro shows it, which may be what first woke it.
        if (!_shown)
        {
            GameObject.SetActive(false);
        }
        if (CubeVisualProgression != null)
        {
            CubeVisualProgression.SetCubeOffset(Settings.StartOffset);
            // The only place the handler is attached, so a cube assigned after Awake would set off
            // no reshuffle reaction.
            CubeVisualProgression.OnShuffleSpeedSolve += OnShuffleSpeedSolve;
        }
    }

    protected override void Update()
    {
        if (CubeVisualProgression != null)
        {
            // Polled each frame, so the bool falls back by itself once the cube stops speed
            // solving.
            Animator?.SetBool(SpeedSolvingHappyHash, CubeVisualProgression.IsSpeedSolving());
        }
    }

    protected override void FixedUpdate()
    {
        // Steps 1 to 61 only count; the 62nd finds the counter at 61, draws and starts over,
        // giving one draw per 62 fixed steps.
        if (_idleBreakUpdateCounter < IDLE_BREAK_STEPS)
        {
            _idleBreakUpdateCounter++;
            return;
        }
        // Next(2) gives 0 or 1, so a draw may repeat the value already set.
        Animator?.SetInteger(IdleBreakHash, Random.Next(2));
        _idleBreakUpdateCounter = 0;
    }

    protected override void OnDestroy()
    {
        // The pattern also fails for a null cube, so a missing or already destroyed cube is left
        // alone.
        if (CubeVisualProgression is { GameObject.IsDestroyed: false })
        {
            CubeVisualProgression.OnShuffleSpeedSolve -= OnShuffleSpeedSolve;
        }
    }

    private void OnShuffleSpeedSolve() => Animator?.SetTrigger(ReshuffleReactionHash);

    private async Task EnterHudAsync(CancellationToken cancellationToken)
    {
        // Set before activation for the same reason as in StartWithoutIntro. Activation also lets
        // Awake build the fall curve before the loop below needs it.
        _shown = true;
        GameObject.SetActive(true);
        Animator?.SetBool(EnterHudHash, true);
        var offset = Settings.StartOffset;
        // Repeated here although Awake does it too, because an earlier walk-in leaves the cube in
        // the hands.
        Cube.SetCubeOffset(offset);
        Cube.PlayEnterHud();
        var timer = 0f;
        await HostTask.Delay(Settings.CubeFallIntoHandsDelay, false, cancellationToken);
        var duration = Settings.CubeFallIntoHandsDuration;
        // The duration must be above zero for the cube to reach the hands, since only this loop
        // moves it there.
        while (timer < duration)
        {
            timer += Time.DeltaTime;
            // The cap makes the last frame evaluate the curve at exactly 1, however far the timer
            // overshoots. With the default offset (0, 3, 0), a curve value of 0.25 puts the cube
            // at height 2.25, and a value of 1 puts it at zero.
            var v = _fallCurve.Evaluate(MathF.Min(timer / duration, 1f));
            Cube.SetCubeOffset((1f - v) * offset);
            await HostTask.NextFrame(cancellationToken);
        }
    }

    private async Task ExitHudAsync(CancellationToken cancellationToken)
    {
        Animator?.SetBool(ExitHudHash, true);
        Cube.PlayExitHud();
        // If the first wait ends late, at 0.53 seconds, the second lasts 0.72 so that the total
        // stays 1.25; past 1.25 the Max keeps the delay from going negative.
        var started = Time.Time;
        await HostTask.Delay(FEET_HIDE_DELAY, false, cancellationToken);
        Feet?.SetActive(false);
        // Counted from the walk-out's start, so that the character goes with its hands and cube whatever the frames.
        await HostTask.Delay(Math.Max(0.0, FEET_HIDE_DELAY + LEAVE_DELAY - (Time.Time - started)), false, cancellationToken);
        _shown = false;
        GameObject.SetActive(false);
    }
}

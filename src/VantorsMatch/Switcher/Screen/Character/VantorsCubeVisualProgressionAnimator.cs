/*
 * Forwards the cube rig's state changes to the one animator given at construction. Each parameter
 * name is a constant that feeds both a hash, which the methods send with their value, and a table
 * entry stating the parameter's kind. Adding a parameter therefore takes a constant, a table
 * entry, a hash and a method, and the method's setter must match the kind in the table. Nothing is
 * remembered here: a value sent while there is no animator is dropped, not replayed later.
 */
using Host.Animation;
using SharedModel.Levels;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>The cube rig's animator as the progress cube drives it; every call does nothing without an animator.</summary>
public sealed class VantorsCubeVisualProgressionAnimator
{
    /// <summary>
    /// These strings are looked up by hash, so each must equal the parameter's name in the
    /// animation data, letter case included.
    /// </summary>
    public const string HAPPY = "Happy";
    public const string SMUG = "Smug";
    public const string WIN = "Win";
    public const string LAYER_ID = "LayerID";
    public const string ANGLE = "Angle";
    public const string INTRO_SPIN = "IntroSpin";
    public const string SPIN = "Spin";
    public const string OUT_OF_MOVES = "OutOfMoves";
    public const string LEVEL_DIFFICULTY = "LevelDifficulty";
    public const string LEFT_HAND_FASTER = "LeftHandFaster";
    public const string WIN_IDLE_BREAK = "WinIdleBreak";
    public const string EXIT_HUD = "ExitHud";
    public const string ENTER_HUD = "EnterHud";
    public const string START_WITHOUT_INTRO = "StartWithoutIntro";
    public const string TAP_VARIANTS = "TapVariants";

    /// <summary>Every parameter the code sets, with its kind, for the check of the animation data.</summary>
    public static readonly IReadOnlyList<(string Name, AnimatorParameterType Type)> Parameters =
    [
        (HAPPY, AnimatorParameterType.Trigger), (SMUG, AnimatorParameterType.Trigger), (WIN, AnimatorParameterType.Bool),
        (LAYER_ID, AnimatorParameterType.Int), (ANGLE, AnimatorParameterType.Float), (INTRO_SPIN, AnimatorParameterType.Trigger),
        (SPIN, AnimatorParameterType.Trigger), (OUT_OF_MOVES, AnimatorParameterType.Bool), (LEVEL_DIFFICULTY, AnimatorParameterType.Int),
        (LEFT_HAND_FASTER, AnimatorParameterType.Bool), (WIN_IDLE_BREAK, AnimatorParameterType.Int), (EXIT_HUD, AnimatorParameterType.Bool),
        (ENTER_HUD, AnimatorParameterType.Bool), (START_WITHOUT_INTRO, AnimatorParameterType.Trigger), (TAP_VARIANTS, AnimatorParameterType.Int),
    ];

    /// <summary>
    /// Hashed once when the type is initialised, so that the calls below don't hash a string each
    /// time. They read only constants, so their order among the static fields doesn't matter.
    /// </summary>
    private static readonly int HappyHash = Animator.StringToHash(HAPPY);
    private static readonly int SmugHash = Animator.StringToHash(SMUG);
    private static readonly int WinHash = Animator.StringToHash(WIN);
    private static readonly int LayerIdHash = Animator.StringToHash(LAYER_ID);
    private static readonly int AngleHash = Animator.StringToHash(ANGLE);
    private static readonly int IntroSpinHash = Animator.StringToHash(INTRO_SPIN);
    private static readonly int SpinHash = Animator.StringToHash(SPIN);
    private static readonly int OutOfMovesHash = Animator.StringToHash(OUT_OF_MOVES);
    private static readonly int LevelDifficultyHash = Animator.StringToHash(LEVEL_DIFFICULTY);
    private static readonly int LeftHandFasterHash = Animator.StringToHash(LEFT_HAND_FASTER);
    private static readonly int WinIdleBreakHash = Animator.StringToHash(WIN_IDLE_BREAK);
    private static readonly int ExitHudHash = Animator.StringToHash(EXIT_HUD);
    private static readonly int EnterHudHash = Animator.StringToHash(ENTER_HUD);
    private static readonly int StartWithoutIntroHash = Animator.StringToHash(START_WITHOUT_INTRO);
    private static readonly int TapVariantsHash = Animator.StringToHash(TAP_VARIANTS);

    /// <summary>
    /// Set once and possibly null for good; another rig needs another instance.
    /// </summary>
    private readonly Animator? _animator;

    public VantorsCubeVisualProgressionAnimator(Animator? animator)
    {
        _animator = animator;
    }

    /// <summary>The animator's playback speed.</summary>
    public float Speed
    {
        // Goes to the animator itself and not to a parameter, so it has no entry in the table.
        set
        {
            if (_animator != null)
            {
                _animator.Speed = value;
            }
        }
    }

    /// <summary>
    /// The setters return nothing, so this is how a caller can learn whether they reach an
    /// animator.
    /// </summary>
    public bool HasAnimator() => _animator != null;

    public void TriggerHappy() => _animator?.SetTrigger(HappyHash);

    public void TriggerSmug() => _animator?.SetTrigger(SmugHash);

    /// <summary>
    /// A bool keeps its value until the next call, so leaving the win state takes SetWin(false).
    /// </summary>
    public void SetWin(bool win) => _animator?.SetBool(WinHash, win);

    public void SetLayerId(int layerId) => _animator?.SetInteger(LayerIdHash, layerId);

    public void SetAngle(float angle) => _animator?.SetFloat(AngleHash, angle);

    public void TriggerIntroSpin() => _animator?.SetTrigger(IntroSpinHash);

    public void TriggerSpin() => _animator?.SetTrigger(SpinHash);

    public void SetOutOfMoves(bool outOfMoves) => _animator?.SetBool(OutOfMovesHash, outOfMoves);

    /// <summary>
    /// Sends the enum's underlying number, so renumbering its members changes what the animation
    /// data receives.
    /// </summary>
    public void SetLevelDifficulty(SwitcherLevelDifficulty difficulty) => _animator?.SetInteger(LevelDifficultyHash, (int)difficulty);

    public void SetLeftHandFaster(bool faster) => _animator?.SetBool(LeftHandFasterHash, faster);

    public void SetWinIdleBreak(int value) => _animator?.SetInteger(WinIdleBreakHash, value);

    /// <summary>
    /// Sets a bool, unlike the other Trigger methods: the parameter stays true, and no method here
    /// lowers it.
    /// </summary>
    public void TriggerExitHud() => _animator?.SetBool(ExitHudHash, true);

    public void SetEnterHud(bool enterHud) => _animator?.SetBool(EnterHudHash, enterHud);

    public void StartWithoutIntro() => _animator?.SetTrigger(StartWithoutIntroHash);

    /// <summary>
    /// Writes an integer that stays set, not a trigger: after PlayTap(2), a second PlayTap(2)
    /// leaves the parameter at 2.
    /// </summary>
    public void PlayTap(int tapVariant) => _animator?.SetInteger(TapVariantsHash, tapVariant);
}

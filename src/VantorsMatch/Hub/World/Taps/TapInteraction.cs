using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;
using SharedModel.Randomness;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Foundation.Sound;
using VantorsMatch.Hub.World.Animations;

namespace VantorsMatch.Hub.World.Taps;

/// <summary>
/// How a world object answers a tap: its sound, a haptic, and either its own tap clip or a jump and a small turn of
/// each of its models, the height drawn by weight. The curves ease the jump and the turn: a curve that starts and
/// ends at 0 makes the model jump and land. The jump runs frame by frame on the object itself, so a tap allocates
/// nothing.
/// </summary>
public sealed class TapInteraction : Component
{
    public const string DEFAULT_INTERACTION_SOUND = "Audio_Bounce";

    /// <summary>A model whose first child's name holds this (in any case) stands in the dark and jumps lower.</summary>
    public const string DARK_CHILD_MARK = "dark";

    public const float DARK_JUMP_FACTOR = 0.25f;

    private IHaptics? _haptics;
    private ISoundGroupPlayer? _sounds;
    private IRandomProvider? _random;
    private IMetaAnimationController? _setPieceAnimationController;
    private bool _setUp;
    private float _totalWeight;
    private bool _playingAnimation;
    private Jump[] _jumps = [];
    private float _elapsed;
    private bool _moving;

    public KeyframeCurve BounceCurve { get; set; } = KeyframeCurve.EaseInOut(0f, 0f, 1f, 1f);

    public KeyframeCurve ShakeCurve { get; set; } = KeyframeCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>Seconds of the jump and the turn.</summary>
    public float AnimDuration { get; set; } = 1f;

    /// <summary>Degrees of the turn about the model's own vertical.</summary>
    public float ShakePower { get; set; } = 1f;

    /// <summary>Up to this many seconds are added at random to each jump.</summary>
    public float RandomExtraDuration { get; set; }

    /// <summary>The parts that jump.</summary>
    public List<Transform> Models { get; set; } = new();

    public HapticEvent HapticEvent { get; set; } = HapticEvent.TAP_INTERACTION;

    public List<TapHeightAndWeight> TapHeightAndWeights { get; set; } = new();

    /// <summary>The sound group of a tap; empty plays nothing.</summary>
    public string InteractionSound { get; set; } = DEFAULT_INTERACTION_SOUND;

    /// <summary>A generic jump is running (a tap meanwhile plays its sound and haptic only).</summary>
    public bool PlayingAnimation => _playingAnimation;

    public void Construct(IHaptics haptics, ISoundGroupPlayer sounds, IRandomProvider random)
    {
        _haptics = haptics;
        _sounds = sounds;
        _random = random;
    }

    public IReadOnlyList<Transform> GetModels() => Models;

    /// <summary>The length of the object's own tap clip; 0 before the first tap has looked for it.</summary>
    public float GetTapInteractAnimationLength() => _setPieceAnimationController?.GetInteractAnimationLength() ?? 0f;

    public void Interact()
    {
        if (!_setUp)
        {
            SetUp();
        }
        if (InteractionSound.Length > 0)
        {
            _sounds?.PlaySoundGroup(InteractionSound);
        }
        _haptics?.Play(HapticEvent);
        if (_setPieceAnimationController != null && _setPieceAnimationController.HasCustomTapAnimation())
        {
            _setPieceAnimationController.Interact();
            return;
        }
        PlayGenericAnimation();
    }

    /// <summary>A height drawn by the weights; 1 when none is reached (an empty list, say).</summary>
    public float GetJumpPower()
    {
        if (!_setUp)
        {
            SetUp();
        }
        var r = (_random?.NextFloat(0f, 1f) ?? 0.5f) * _totalWeight;
        var sum = 0f;
        foreach (var entry in TapHeightAndWeights)
        {
            sum += entry.Weight;
            if (r <= sum)
            {
                return entry.JumpPower;
            }
        }
        return 1f;
    }

    protected override void Update()
    {
        if (!_moving)
        {
            return;
        }
        _elapsed += Time.DeltaTime;
        var running = false;
        for (var i = 0; i < _jumps.Length; i++)
        {
            ref var jump = ref _jumps[i];
            if (jump.Model == null || jump.Model.GameObject.IsDestroyed)
            {
                continue;
            }
            var upT = Math.Clamp(_elapsed / jump.Duration, 0f, 1f);
            var turnT = AnimDuration > 0f ? Math.Clamp(_elapsed / AnimDuration, 0f, 1f) : 1f;
            var position = jump.Model.LocalPosition;
            position.Y = jump.StartY + jump.Height * BounceCurve.Evaluate(upT);
            jump.Model.LocalPosition = position;
            jump.Model.LocalRotation = Quaternion.Slerp(jump.StartRotation, jump.EndRotation, ShakeCurve.Evaluate(turnT));
            running |= upT < 1f || turnT < 1f;
        }
        // The turns all end with the animation's duration; the jumps may run a little longer.
        if (_elapsed >= AnimDuration)
        {
            _playingAnimation = false;
        }
        _moving = running;
    }

    private void SetUp()
    {
        _setPieceAnimationController = GameObject.GetComponentInChildren<IMetaAnimationController>();
        _totalWeight = 0f;
        foreach (var entry in TapHeightAndWeights)
        {
            _totalWeight += entry.Weight;
        }
        _setUp = true;
    }

    private void PlayGenericAnimation()
    {
        if (_playingAnimation)
        {
            return;
        }
        _playingAnimation = true;
        if (_jumps.Length != Models.Count)
        {
            _jumps = new Jump[Models.Count];
        }
        for (var i = 0; i < Models.Count; i++)
        {
            var model = Models[i];
            var height = GetJumpPower();
            if (model.ChildCount > 0 && model.GetChild(0).GameObject.Name.Contains(DARK_CHILD_MARK, StringComparison.OrdinalIgnoreCase))
            {
                height *= DARK_JUMP_FACTOR;
            }
            var extra = RandomExtraDuration > 0f ? (_random?.NextFloat(0f, 1f) ?? 0f) * RandomExtraDuration : 0f;
            var start = model.LocalRotation;
            _jumps[i] = new Jump(model, model.LocalPosition.Y, height, MathF.Max(AnimDuration + extra, 1e-3f),
                start, start * HostMath.Euler(0f, ShakePower, 0f));
        }
        _elapsed = 0f;
        _moving = Models.Count > 0;
        if (!_moving)
        {
            _playingAnimation = false;
        }
    }

    /// <summary>One model's jump: where it started, how high it goes, for how long, and its turn.</summary>
    private readonly record struct Jump(Transform Model, float StartY, float Height, float Duration, Quaternion StartRotation, Quaternion EndRotation);
}

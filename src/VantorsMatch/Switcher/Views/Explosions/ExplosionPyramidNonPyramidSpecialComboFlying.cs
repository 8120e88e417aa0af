/*
 * Puts a merge phase in front of the base flight and adds an orbiting partner to it. OnCreated
 * records the rest pose once, OnEnable restores it on each activation, and InitWithMerge stores
 * the flight and sets the time it may begin. Step waits for that time, calls the base Init once,
 * and from then on runs Fly before the orbit, since the spin and the charge effect read the
 * progress Fly has just set.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Particles;
using Host.Tweening;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Explosions;

/// <summary>
/// A pyramid swapped with a bomb or a line blast: the partner first slides onto the pyramid, then the saucer flies
/// carrying it on an orbit that spins up towards the landing, the two bodies drawn as one merged shape.
/// </summary>
public class ExplosionPyramidNonPyramidSpecialComboFlying : ExplosionPyramidFlying
{
    public const float TIME_TO_LERP_TO_TARGET = 0.425f;

    private Quaternion _initialLocalRot = Quaternion.Identity;
    private Vector3 _rotationHelperInitialLocalPos;
    private Vector3 _rotationHelperRootInitialLocalPos;
    private Vector3 _rotationVector;
    private Vector3 _flightStart;
    private Vector3 _flightEnd;
    private float _flightDuration;
    private float _lerpTimer;
    private double _mergeEndTimestamp;
    private bool _initialized;
    private bool _startedPfx;
    private bool _created;

    public Transform? RotationOrigin { get; set; }

    public Transform? RotationHelperRoot { get; set; }

    public Transform? RotationHelper { get; set; }

    /// <summary>The carried partner special.</summary>
    public Transform? Special { get; set; }

    public float SpinSpeedMultiplier { get; set; } = -7.3f;

    public KeyframeCurve SpinCurve { get; set; } = KeyframeCurve.EaseInOut(0f, 0f, 1f, 1f);

    public Vector3 RotationAxis { get; set; } = new(0f, 1f, 0f);

    public Vector3 SpecialFollowOffset { get; set; } = new(0f, -0.3f, 0f);

    public float ProgressPercentToStartRotation { get; set; } = 0.6f;

    public GameObject? MetaShapesEffect { get; set; }

    public ParticleSystem? ChargeUpFx { get; set; }

    public List<GameObject> GameObjectsToEnableWhenFlying { get; } = new();

    /// <summary>Whether the merge is over and the saucer flies.</summary>
    public bool Initialized => _initialized;

    public bool StartedPfx => _startedPfx;

    /// <summary>
    /// Call this after the view has been activated: OnEnable overwrites the merge's end time and
    /// would leave the flight waiting. The flight's data is only stored here and used once the
    /// merge is over.
    /// </summary>
    public void InitWithMerge(Vector3 startPos, Vector3 endPos, TileViewType sourceType, TileViewType destType, Vector2 mergePosB, float duration, float mergeDuration)
    {
        _flightStart = startPos;
        _flightEnd = endPos;
        _flightDuration = duration;
        _initialized = false;
        ComboMergeEffect.PlayOpening(EffectSpawner, startPos, new Vector3(mergePosB.X, mergePosB.Y, 0f), startPos, destType, sourceType, mergeDuration);
        _mergeEndTimestamp = Time.Time + mergeDuration;
        if (AnimRoot != null)
        {
            // Waiting on the pyramid's cell, out of sight, until the flight starts.
            AnimRoot.LocalPosition = startPos;
        }
    }

    public virtual void ResetToInitialState()
    {
        ChargeUpFx?.Stop(withChildren: true);
        if (RotationHelperRoot != null)
        {
            RotationHelperRoot.Rotation = _initialLocalRot;
            RotationHelperRoot.LocalPosition = _rotationHelperRootInitialLocalPos + SpecialFollowOffset;
        }
        if (RotationHelper != null)
        {
            RotationHelper.LocalPosition = _rotationHelperInitialLocalPos;
        }
        // Puts the partner at the orbit's centre, so that each flight eases it outwards from
        // there.
        if (Special != null && RotationOrigin != null)
        {
            Special.Position = RotationOrigin.Position;
        }
        _lerpTimer = 0f;
        _startedPfx = false;
        MetaShapesEffect?.SetActive(true);
    }

    protected virtual void OnCreated()
    {
        if (RotationHelperRoot != null)
        {
            _rotationHelperRootInitialLocalPos = RotationHelperRoot.LocalPosition;
            _initialLocalRot = RotationHelperRoot.LocalRotation;
        }
        if (RotationHelper != null)
        {
            _rotationHelperInitialLocalPos = RotationHelper.LocalPosition;
        }
        var length = RotationAxis.Length();
        // An axis of almost no length gives no spin instead of a division by zero. The default
        // axis and multiplier give (0, -7.3, 0). This is worked out once, so later changes to
        // either property have no effect.
        _rotationVector = length <= 0.00001f ? Vector3.Zero : RotationAxis / length * SpinSpeedMultiplier;
    }

    protected override void Awake()
    {
        if (!_created)
        {
            _created = true;
            OnCreated();
        }
    }

    protected override void OnEnable()
    {
        // Awake and OnEnable share the flag, so whichever comes first records the rest pose, and
        // only once. It must be recorded before ResetToInitialState reads it, and before any
        // flight has moved the parts.
        if (!_created)
        {
            _created = true;
            OnCreated();
        }
        // Every take from the pool starts clean, whatever the last flight left.
        _initialized = false;
        // No clock reaches this value, so Step does nothing until InitWithMerge sets a real end
        // time.
        _mergeEndTimestamp = double.MaxValue;
        ResetFlight();
        ResetToInitialState();
        foreach (var item in GameObjectsToEnableWhenFlying)
        {
            item.SetActive(false);
        }
    }

    protected override void Step()
    {
        if (Time.Time < _mergeEndTimestamp)
        {
            return;
        }
        if (!_initialized)
        {
            foreach (var item in GameObjectsToEnableWhenFlying)
            {
                item.SetActive(true);
            }
            // Called at take-off and not during the merge, so the flight's clock, its creation
            // sound and its haptic start with the flight itself.
            Init(_flightStart, _flightEnd, _flightDuration);
            _initialized = true;
        }
        Fly();
        // The flag keeps the effect to one start per flight, as progress stays above the threshold
        // in later frames.
        if (!_startedPfx && Progress > ProgressPercentToStartRotation)
        {
            _startedPfx = true;
            ChargeUpFx?.Play(withChildren: true);
        }
        _lerpTimer += Time.DeltaTime;
        if (RotationHelperRoot != null && RotationOrigin != null)
        {
            // The orbit's centre is copied each frame so that it follows the saucer; the turn is
            // then added to the rotation so far, scaled by progress and frame time.
            RotationHelperRoot.Position = RotationOrigin.Position;
            var turn = _rotationVector * (SpinCurve.Evaluate(Progress) * Time.DeltaTime);
            RotationHelperRoot.LocalRotation *= HostMath.Euler(turn.X, turn.Y, turn.Z);
        }
        if (Special != null && RotationHelper != null)
        {
            // Moves from the partner's current place, not a stored start, because the helper keeps
            // orbiting. The share grows with time: half the remaining gap at 0.2125 seconds, all
            // of it from 0.425 on, after which the partner sits exactly on the helper.
            Special.Position = Vector3.Lerp(Special.Position, RotationHelper.Position, MathF.Min(1f, _lerpTimer / TIME_TO_LERP_TO_TARGET));
        }
        // The merged shape is switched off on landing; ResetToInitialState switches it on for the
        // next use.
        if (ReachedEnd)
        {
            MetaShapesEffect?.SetActive(false);
        }
    }
}

/*
 * Shows and hides the cube and hands, spawns the effects and passes HUD, board and win states to
 * the animator wrapper. Entry methods that use the wrapper first go through EnsureStarted, which
 * replaces the placeholder and loads the curve, colours and wiggle flag from Settings.
 * PlayEnterHud and PlayExitHud only arm a timer; RunTimers, called from Update, changes the
 * visibility once the delay has passed. RunSolvingPace calls PlayVFX and MakeMove calls
 * SpawnSwirl, while the win flag set here changes how that pace solves.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Particles;
using Host.Tweening;
using SharedModel.Levels;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>The progress cube's presentation: sticker pop-ins, the hands, the effects, the wiggle and the win pose.</summary>
public sealed partial class VantorsCubeVisualProgression
{
    public const int SIDE_TWEEN_ID = 8701;
    public const int HANDS_TWEEN_ID = 8702;

    /// <summary>Seconds every one-shot effect of the cube lives.</summary>
    public const float EFFECT_LIFETIME = 2f;

    /// <summary>
    /// The wait comes first in the sequence, so the hands reach the play pose 0.5 + 0.3 = 0.8
    /// seconds after StopEnterHud.
    /// </summary>
    public const float HANDS_BACK_DELAY = 0.5f;
    public const float HANDS_BACK_DURATION = 0.3f;

    private const float WIN_IDLE_BREAK_PERIOD = 1f;
    private const float SWIRL_OFFSET = 0.33f;

    /// <summary>
    /// A placeholder that keeps the field non-null until EnsureStarted wraps the object's Animator
    /// component.
    /// </summary>
    private VantorsCubeVisualProgressionAnimator _anim = new(null);
    private Vector3 _startRotation;
    /// <summary>
    /// Copied from Settings.UseWiggle at the start, so that the win can switch the wiggle off
    /// without changing the settings.
    /// </summary>
    private bool _useWiggle;
    private KeyframeCurve _sideScaleCurve = KeyframeCurve.Linear(0f, 0f, 1f, 1f);
    /// <summary>
    /// Empty until EnsureStarted gives it NUM_COLORS entries, so it must not be indexed before
    /// then.
    /// </summary>
    private Color[] _effectColors = [];
    /// <summary>
    /// Zero means stopped and anything above zero means running, for this timer and the exit one;
    /// that is why they are armed with 0.001 and not 0.
    /// </summary>
    private float _enterHudTimer;
    private float _exitHudTimer;
    private float _winIdleBreakUpdateTimer;
    private Sequence? _backToDefaultTransformSequence;

    public GameObject? LeftHand { get; set; }

    public GameObject? RightHand { get; set; }

    /// <summary>The hands rig's root, placed for the walk-in and for play.</summary>
    public Transform? HandRoot { get; set; }

    public Transform? EnterHudTransform { get; set; }

    public Transform? DefaultTransform { get; set; }

    /// <summary>Where the whole cube goes for the win; without it the cube wins in place and keeps wiggling.</summary>
    public Transform? WinSequenceTransform { get; set; }

    public GameObject? SpeedSolveObject { get; set; }

    /// <summary>
    /// Hidden when a speed-solve effect starts. Its end sets every entry active, even one that was
    /// inactive before, so list only objects that should be visible in normal play.
    /// </summary>
    public List<GameObject> HideWhenSpeedSolvingList { get; } = new();

    public GameObjectTemplate? SideColorPfx { get; set; }

    public GameObjectTemplate? SwirlPfx { get; set; }

    public GameObjectTemplate? VFXMove { get; set; }

    public GameObjectTemplate? VFXSpeedSolve { get; set; }

    /// <summary>
    /// Starts the cube on first access, so a caller never gets the placeholder wrapper.
    /// </summary>
    public VantorsCubeVisualProgressionAnimator Anim
    {
        get
        {
            EnsureStarted();
            return _anim;
        }
    }

    public bool UseWiggle => _useWiggle;

    /// <summary>The hands' way back to the play pose, while it runs.</summary>
    public Sequence? BackToDefaultTransformSequence => _backToDefaultTransformSequence;

    /// <summary>Pops in the stickers of one colour that are not shown yet, with particles unless it is an extra colour.</summary>
    public void EnableColor(int color, bool isExtraColor)
    {
        EnsureStarted();
        if (!_pimbletSidesPerColor.TryGetValue(color, out var stickers))
        {
            return;
        }
        foreach (var sticker in stickers)
        {
            // A sticker already showing may still be growing; skipping it keeps a repeated call
            // from reading a half-grown scale as its full size.
            if (sticker.GameObject.ActiveSelf)
            {
                continue;
            }
            sticker.GameObject.SetActive(true);
            // The full scale has to be read before it is zeroed, since it is the tween's target.
            var scale = sticker.LocalScale;
            sticker.LocalScale = Vector3.Zero;
            sticker.ScaleTo(scale, Settings.ColorSideScaleDuration).WithEase(_sideScaleCurve).WithId(SIDE_TWEEN_ID);
            if (isExtraColor && !Settings.PlayPfxForIntroExtraColors)
            {
                continue;
            }
            SpawnStickerBurst(sticker, color);
        }
    }

    public void PlayEnterHud()
    {
        EnsureStarted();
        // Arms the timer only; the hands are placed at the entry pose now and become visible once
        // ShowHandsDelay has passed.
        _enterHudTimer = 0.001f;
        PlaceHands(EnterHudTransform);
        _anim.SetEnterHud(true);
    }

    public void StopEnterHud()
    {
        EnsureStarted();
        // An earlier move back must end first, or two sequences would drive the same hands.
        _backToDefaultTransformSequence?.Kill();
        _backToDefaultTransformSequence = null;
        if (HandRoot != null && DefaultTransform != null)
        {
            var runner = TweenRunner.Of(Loop);
            // Beside the pose under one parent the hands move in that parent's space, so that the cube's sway
            // during the move does not leave them short of the pose.
            var local = HandRoot.Parent == DefaultTransform.Parent;
            _backToDefaultTransformSequence = runner.Sequence()
                .AppendInterval(HANDS_BACK_DELAY)
                .Append(local ? HandRoot.LocalMoveTo(DefaultTransform.LocalPosition, HANDS_BACK_DURATION) : HandRoot.MoveTo(DefaultTransform.Position, HANDS_BACK_DURATION))
                .Join(local
                    ? HandRoot.LocalRotateTo(DefaultTransform.LocalRotation, HANDS_BACK_DURATION)
                    : HandRoot.RotateTo(HostMath.ToEuler(DefaultTransform.Rotation), HANDS_BACK_DURATION))
                .WithId(HANDS_TWEEN_ID)
                .LinkTo(GameObject);
        }
        // The animator leaves the enter state at once, while the hands' move is still in its
        // opening delay.
        _anim.SetEnterHud(false);
    }

    public void PlayExitHud()
    {
        EnsureStarted();
        _anim.TriggerExitHud();
        _exitHudTimer = 0.001f;
    }

    public void PlayIntroSpin()
    {
        EnsureStarted();
        _anim.TriggerIntroSpin();
        // Ends the colour check: SetStartObjectiveAmount and SetColorsOnBoard re-scramble for
        // visible colours only while this is true.
        _isIntro = false;
    }

    public void StartWinSequence(bool smug)
    {
        EnsureStarted();
        // From here RunSolvingPace undoes all remaining turns at once as soon as nothing is
        // animating, and no longer builds a new scramble when the objective count exceeds the
        // steps left.
        _inWinSequence = true;
        if (WinSequenceTransform != null)
        {
            // The wiggle works around the rotation stored at the start, so left on it would pull
            // the cube out of the win pose.
            _useWiggle = false;
            Transform.Position = WinSequenceTransform.Position;
            Transform.Rotation = WinSequenceTransform.Rotation;
            Transform.LocalScale = WinSequenceTransform.LocalScale;
        }
        // MakeMove leaves the animator at the pace of the last turn; the win plays at normal
        // speed.
        _anim.Speed = 1f;
        _anim.SetWin(true);
        if (smug)
        {
            _anim.TriggerSmug();
        }
        else
        {
            _anim.TriggerHappy();
        }
    }

    public void StartWithoutIntro()
    {
        EnsureStarted();
        _anim.StartWithoutIntro();
        LeftHand?.SetActive(true);
        RightHand?.SetActive(true);
        if (CubeRoot != null)
        {
            CubeRoot.GameObject.SetActive(true);
            CubeRoot.LocalPosition = Vector3.Zero;
        }
        PlaceHands(DefaultTransform);
    }

    /// <summary>The speed-solve effect without any turn.</summary>
    public void PlayShuffleAnimation()
    {
        // The effect counts as animating, so the solving pace waits until SpeedSolveTime has run
        // out.
        EnsureStarted();
        StartSpeedSolveEffect(Settings.SpeedSolveTime);
        PlayVFX(VFXSpeedSolve, Transform.Position, EFFECT_LIFETIME);
    }

    /// <summary>A one-shot effect at a place, destroyed after its time; nothing without a template.</summary>
    public GameObject? PlayVFX(GameObjectTemplate? template, Vector3 position, float timeToDestroy)
    {
        if (template == null)
        {
            return null;
        }
        var effect = GameObject.Instantiate(template, GameObject.Scene);
        effect.Transform.Position = position;
        effect.Transform.Rotation = Quaternion.Identity;
        effect.AddComponent<TimedDestroy>(d => d.Seconds = timeToDestroy);
        return effect;
    }

    public void PlayTap(int tapVariant) => Anim.PlayTap(tapVariant);

    public void SetOutOfMoves(bool outOfMoves) => Anim.SetOutOfMoves(outOfMoves);

    public void SetLevelDifficulty(SwitcherLevelDifficulty difficulty) => Anim.SetLevelDifficulty(difficulty);

    public void SetCubeOffset(Vector3 offset)
    {
        if (CubeRoot != null)
        {
            CubeRoot.LocalPosition = offset;
        }
    }

    private void PlaceHands(Transform? pose)
    {
        if (HandRoot != null && pose != null)
        {
            HandRoot.Position = pose.Position;
            HandRoot.Rotation = pose.Rotation;
        }
    }

    /// <summary>
    /// Runs before the solving pace in each Update. The exit timer is handled before the enter
    /// timer, so if both run out in one frame the hands and cube end up shown.
    /// </summary>
    private void RunTimers(float delta)
    {
        if (_exitHudTimer > 0f)
        {
            _exitHudTimer += delta;
            if (_exitHudTimer >= Settings.ExitDuration)
            {
                _exitHudTimer = 0f;
                ShowHandsAndCube(false);
            }
        }
        if (_enterHudTimer > 0f)
        {
            _enterHudTimer += delta;
            if (_enterHudTimer > Settings.ShowHandsDelay)
            {
                ShowHandsAndCube(true);
                _enterHudTimer = 0f;
            }
        }
        _winIdleBreakUpdateTimer += delta;
        if (_winIdleBreakUpdateTimer >= WIN_IDLE_BREAK_PERIOD)
        {
            // Gives 0 or 1, drawn again about once a second whether or not the win has begun.
            _anim.SetWinIdleBreak(Random.Next(2));
            _winIdleBreakUpdateTimer = 0f;
        }
    }

    private void ShowHandsAndCube(bool show)
    {
        LeftHand?.SetActive(show);
        RightHand?.SetActive(show);
        CubeRoot?.GameObject.SetActive(show);
    }

    /// <summary>
    /// Expects a colour from 0 to NUM_COLORS - 1, which holds because EnableColor only gets here
    /// with a key of the sticker dictionary. The effect is a child of the sticker and so follows it
    /// when its layer turns.
    /// </summary>
    private void SpawnStickerBurst(Transform sticker, int color)
    {
        if (SideColorPfx == null)
        {
            return;
        }
        var effect = GameObject.Instantiate(SideColorPfx, sticker);
        effect.Transform.Position = sticker.Position;
        effect.Transform.LocalPosition += new Vector3(0f, 0.02f, 0f);
        effect.Transform.LocalScale *= 0.7f;
        if (effect.Transform.ChildCount > 0)
        {
            effect.Transform.GetChild(0).LocalScale *= 0.27f;
        }
        effect.Transform.LocalRotation = HostMath.Euler(-90f, 0f, 0f);
        ColorParticles(effect.Transform, _effectColors[color], sticker.GameObject.Layer);
        effect.AddComponent<TimedDestroy>(d => d.Seconds = EFFECT_LIFETIME);
    }

    /// <summary>
    /// Walks the whole subtree: every object takes the sticker's layer, but only those with a
    /// particle system take the colour.
    /// </summary>
    private static void ColorParticles(Transform transform, Color color, int layer)
    {
        transform.GameObject.Layer = layer;
        if (transform.GameObject.GetComponent<ParticleSystem>() is { } particles)
        {
            particles.StartColor = color;
        }
        for (var i = 0; i < transform.ChildCount; i++)
        {
            ColorParticles(transform.GetChild(i), color, layer);
        }
    }

    /// <summary>
    /// The angle is the turn as it is played, so when solving it is the negative of the recorded
    /// one. The swirl hangs under the cube root, not the turn group, and does not rotate with the
    /// layer.
    /// </summary>
    private void SpawnSwirl(ScrambleRecord record, float angle)
    {
        if (SwirlPfx == null || CubeRoot == null)
        {
            return;
        }
        // LayerID is the layer index plus 3 times the axis index, so the remainder gives the layer
        // and minus 1 centres it. For example, 5 is axis 1, layer 2: k = 1, and the swirl sits at
        // (0, 0.33, 0).
        var k = record.LayerID % 3 - 1;
        // The sign of the angle picks between two orientations half a turn apart, so the swirl
        // matches the turn's direction. On axis 0, -90 gives (0, 0, 90) and 90 gives (0, 180, 90).
        var (position, rotation) = record.AxisIndex switch
        {
            0 => (new Vector3(SWIRL_OFFSET * k, 0f, 0f), new Vector3(0f, angle < 0f ? 0f : 180f, 90f)),
            1 => (new Vector3(0f, SWIRL_OFFSET * k, 0f), new Vector3(angle > 0f ? 0f : 180f, 0f, 0f)),
            _ => (new Vector3(0f, 0f, SWIRL_OFFSET * k), new Vector3(90f, angle < 0f ? 180f : 0f, 0f)),
        };
        var swirl = GameObject.Instantiate(SwirlPfx, CubeRoot);
        swirl.Transform.LocalPosition = position;
        // Multiplied, not assigned, so that the rotation the new instance already has still
        // counts.
        swirl.Transform.LocalRotation *= HostMath.Euler(rotation);
        swirl.AddComponent<TimedDestroy>(d => d.Seconds = EFFECT_LIFETIME);
    }
}

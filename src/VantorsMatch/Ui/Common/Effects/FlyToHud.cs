using System.Numerics;
using Host.Objects;
using Host.Tasks;
using Host.Tweening;
using VantorsMatch.Ui.Common.Pools;
using VantorsMatch.Ui.Framework.Dialog;

namespace VantorsMatch.Ui.Common.Effects;

/// <summary>
/// A collected thing flying to the HUD: along a slightly random arc whose duration grows with the distance, with a
/// sound as it starts and as it lands, an arrival effect, a callback, and at last its return to its pool.
/// </summary>
public class FlyToHud : Component
{
    public const int APPEAR_TWEEN_ID = 8901;
    public const float APPEAR_DURATION = 1f;

    private IUiSoundPlayer? _sounds;
    private Vector3 _restScale = Vector3.One;
    private int _earlierLayer;

    /// <summary>The item's model, on while it flies and off once it lands (a mesh renderer or a UI graphic).</summary>
    public Component? ModelRenderer { get; set; }

    public Vector3 StartPosOffset { get; set; }

    public string ReachedHudSound { get; set; } = string.Empty;

    public string StartFlyingSound { get; set; } = string.Empty;

    public string AppearSound { get; set; } = string.Empty;

    /// <summary>Spawned where the item lands; None spawns nothing.</summary>
    public EffectType ReachedHudEffect { get; set; }

    /// <summary>How far along the straight line the item is at each moment of the flight (0 to 1).</summary>
    public KeyframeCurve MovementCurve { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Seconds of flight per unit of distance.</summary>
    public float DistanceSpeedMult { get; set; } = 0.13f;

    /// <summary>The range the sideways arc's strength is drawn from.</summary>
    public Vector2 RandomDirStrengthMinMax { get; set; } = new(0.5f, 1.5f);

    /// <summary>How long the item lingers after it has landed before it goes back to its pool.</summary>
    public float ExtraLifetime { get; set; } = 0.5f;

    /// <summary>The current flight's length in seconds.</summary>
    public float Duration { get; private set; }

    public bool InitialValuesSet { get; private set; }

    /// <summary>Presentation randomness only.</summary>
    public Random Random { get; set; } = Random.Shared;

    public void Construct(IUiSoundPlayer sounds) => _sounds = sounds;

    public void Initialize() => PlaySound(AppearSound);

    /// <summary>Puts the item on the UI layer with its model on, at the start (plus the offset).</summary>
    public void SetInitialValues(Vector3 startPos)
    {
        _earlierLayer = GameObject.Layer;
        SetLayer(Transform, LayerRegistry.UI);
        if (ModelRenderer != null)
        {
            ModelRenderer.Enabled = true;
        }
        Transform.Position = startPos + StartPosOffset;
        InitialValuesSet = true;
    }

    /// <summary>Starts the flight without waiting for it; destroying the item stops it.</summary>
    public void Fly(Vector3 startPos, Vector3 endPos, EffectSpawner? effectSpawner = null, Action? onFinish = null)
    {
        if (!InitialValuesSet)
        {
            SetInitialValues(startPos);
        }
        PlaySound(StartFlyingSound);
        Duration = DurationOf(startPos, endPos, DistanceSpeedMult);
        FlyAsync(startPos, endPos, 0f, Duration, effectSpawner, onFinish, DestroyCancellationToken).Forget();
    }

    /// <summary>The flight's length: the distance in the x-y plane (z does not count) times the seconds per unit.</summary>
    public static float DurationOf(Vector3 startPos, Vector3 endPos, float distanceSpeedMult) =>
        Vector2.Distance(new Vector2(startPos.X, startPos.Y), new Vector2(endPos.X, endPos.Y)) * distanceSpeedMult;

    public void PlaySound(string soundGroup)
    {
        if (!string.IsNullOrEmpty(soundGroup))
        {
            _sounds?.PlaySoundGroup(soundGroup, 1f, 0f, 0f);
        }
    }

    protected override void Awake() => _restScale = Transform.LocalScale;

    protected override void OnEnable() =>
        Transform.ScaleTo(_restScale, APPEAR_DURATION).From(Vector3.Zero).WithEase(Ease.OutBack).WithId(APPEAR_TWEEN_ID).LinkTo(GameObject);

    protected override void OnDisable() => InitialValuesSet = false;

    private async Task FlyAsync(Vector3 startPos, Vector3 endPos, float startDelay, float duration, EffectSpawner? effectSpawner,
        Action? onFinish, CancellationToken cancellationToken)
    {
        var t = -startDelay;
        var a = (Random.NextSingle() * 360f - 180f) * MathF.PI / 180f;
        var b = (Random.NextSingle() * 360f - 180f) * MathF.PI / 180f;
        var sideways = new Vector2(MathF.Sin(a), MathF.Cos(b));
        var strength = RandomDirStrengthMinMax.X + Random.NextSingle() * (RandomDirStrengthMinMax.Y - RandomDirStrengthMinMax.X);
        var start = new Vector2(startPos.X, startPos.Y);
        var end = new Vector2(endPos.X, endPos.Y);
        while (t < 0f)
        {
            t += Time.DeltaTime;
            await HostTask.NextFrame(cancellationToken);
        }
        if (duration <= 0f)
        {
            // Start and end coincide: the item is there at once.
            Transform.Position = new Vector3(end, 0f);
        }
        while (duration > 0f && t <= duration)
        {
            t += Time.DeltaTime;
            var p = t / duration;
            var c = Math.Clamp(MovementCurve.Evaluate(p), 0f, 1f);
            var position = start + (end - start) * c + sideways * (MathF.Sin(MathF.PI * p) * strength);
            Transform.Position = new Vector3(position, 0f);
            await HostTask.NextFrame(cancellationToken);
        }

        PlaySound(ReachedHudSound);
        if (ReachedHudEffect != EffectType.None && effectSpawner != null)
        {
            effectSpawner.Spawn(ReachedHudEffect, Transform.Position);
        }
        if (ModelRenderer != null)
        {
            ModelRenderer.Enabled = false;
        }
        if (!cancellationToken.IsCancellationRequested)
        {
            Transform.KillTweens(complete: true);
            onFinish?.Invoke();
            while (t <= duration + ExtraLifetime)
            {
                t += Time.DeltaTime;
                await HostTask.NextFrame(cancellationToken);
            }
            SetLayer(Transform, _earlierLayer);
        }
        // A destroyed item has no pool to go back to.
        if (!GameObject.IsDestroyed && GetComponent<PooledObjectReleaserBase>() is { } releaser)
        {
            releaser.Release();
        }
    }

    private static void SetLayer(Transform transform, int layer)
    {
        transform.GameObject.Layer = layer;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            SetLayer(transform.GetChild(i), layer);
        }
    }
}

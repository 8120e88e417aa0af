using System.Numerics;
using Host.Objects;
using Host.Tweening;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Effects;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>
/// The two specials of a combo sliding together: the source look moves along the curve onto the destination look.
/// The looks are made once per effect object and only shown and hidden per use.
/// </summary>
public sealed class ComboMergeEffect : Component
{
    private readonly Dictionary<TileViewType, GameObject> _sourceElements = new();
    private readonly Dictionary<TileViewType, GameObject> _destElements = new();
    private PooledObjectReleaserBase? _pooledObjectReleaser;
    private Vector3 _sourcePos;
    private Vector3 _destPos;
    private float _duration;
    private float _timer;
    private bool _running;

    public IReadOnlyList<ComboMergeElementMapping> SourceElementsMap { get; set; } = [];

    public Transform? SourceTransform { get; set; }

    public Transform? DestTransform { get; set; }

    public KeyframeCurve MovementCurve { get; set; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The merge opening of the combo views: a burst of sparks at <paramref name="burstAt"/> and the slide from A onto B.</summary>
    public static void PlayOpening(EffectSpawner? effectSpawner, Vector3 burstAt, Vector3 a, Vector3 b, TileViewType typeA, TileViewType typeB, float duration)
    {
        if (effectSpawner == null)
        {
            return;
        }
        effectSpawner.SpawnPfx(EffectType.ComboMergePfx, burstAt)?.Play();
        effectSpawner.Spawn(EffectType.ComboMerge, b)?.GetComponent<ComboMergeEffect>()?.Init(a, b, typeA, typeB, duration);
    }

    public void Init(Vector3 sourcePos, Vector3 destPos, TileViewType sourceType, TileViewType destType, float duration)
    {
        _sourcePos = sourcePos;
        _destPos = destPos;
        _duration = duration;
        _timer = 0f;
        _running = true;
        DisableAll();
        if (SourceTransform != null)
        {
            SourceTransform.Position = sourcePos;
        }
        if (DestTransform != null)
        {
            DestTransform.Position = destPos;
        }
        if (_sourceElements.TryGetValue(sourceType, out var source))
        {
            source.SetActive(true);
        }
        if (_destElements.TryGetValue(destType, out var dest))
        {
            dest.SetActive(true);
        }
    }

    public void DisableAll()
    {
        Hide(SourceTransform);
        Hide(DestTransform);
    }

    protected override void Awake()
    {
        foreach (var mapping in SourceElementsMap)
        {
            if (SourceTransform != null)
            {
                _sourceElements[mapping.ViewType] = GameObject.Instantiate(mapping.Obj, SourceTransform);
            }
            if (DestTransform != null)
            {
                _destElements[mapping.ViewType] = GameObject.Instantiate(mapping.Obj, DestTransform);
            }
        }
        DisableAll();
    }

    protected override void Update()
    {
        if (!_running)
        {
            return;
        }
        _timer += Time.DeltaTime;
        var a = MovementCurve.Evaluate(_duration <= 0f ? 1f : MathF.Min(_timer / _duration, 1f));
        if (SourceTransform != null)
        {
            SourceTransform.Position = _sourcePos * (1f - a) + _destPos * a;
        }
        // A curve that stops short of 1 still ends with its duration, so no merge is left out of its pool.
        if (a >= 1f || _timer >= _duration)
        {
            _running = false;
            DisableAll();
            _pooledObjectReleaser ??= GetComponent<PooledObjectReleaserBase>();
            _pooledObjectReleaser?.Release();
        }
    }

    private static void Hide(Transform? parent)
    {
        if (parent == null)
        {
            return;
        }
        for (var i = 0; i < parent.ChildCount; i++)
        {
            parent.GetChild(i).GameObject.SetActive(false);
        }
    }
}

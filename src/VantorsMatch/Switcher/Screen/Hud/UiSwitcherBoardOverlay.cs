/*
 * Shows floating counters from pools that Construct builds, one per element type in the design's
 * asset list. ShowCounter takes a counter from the type's pool, fills it in and runs three tweens
 * together in one sequence; on completion the sequence leaves the in-flight list and the counter
 * goes back to that pool. Construct must run before the first ShowCounter: until then there are no
 * pools and no logger, so the call returns without a trace. Disabling kills the sequences in
 * flight, and destroying disposes of the pools.
 */
using System.Globalization;
using System.Numerics;
using Host.Container;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using SharedModel.Logging;
using SharedModel.Switcher;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>
/// The floating counters over the board: where a counted tile went, its element's picture and "+{0}" rise and fade
/// within about a second. Counters are pooled per element type.
/// </summary>
public sealed class UiSwitcherBoardOverlay : Component
{
    public const string COUNTER_TEXT = "+{0}";
    public const string NO_POOL = "No pool found for {0}";
    public const int COUNTER_TWEEN_ID = 6801;
    /// <summary>
    /// Both capacities are passed to each element type's pool, so they count per type, not for the
    /// whole overlay.
    /// </summary>
    public const int DEFAULT_CAPACITY = 3;
    public const int MAX_CAPACITY = 20;

    private readonly Dictionary<SwitcherElementType, SwitcherElementAsset> _elementAssets = new();
    private readonly Dictionary<SwitcherElementType, CustomObjectPool<UiElementCounter, PooledObjectReleaserBase>> _poolsImages = new();
    private readonly List<Tween> _sequences = new();
    private readonly Dictionary<int, string> _texts = new();
    private IObjectResolver? _diContainer;
    private ILogger? _logger;
    private UiSwitcherHudSo _design = new();

    public GameObjectTemplate UiElementCounterPrefab { get; set; } = UiElementCounter.CreateTemplate();

    /// <summary>Counters in flight.</summary>
    public int InFlight => _sequences.Count;

    public void Construct(IObjectResolver diContainer, ILoggerFactory loggerFactory, UiSwitcherHudSo? design = null)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _diContainer = diContainer ?? throw new ArgumentNullException(nameof(diContainer));
        _logger = loggerFactory.Create<UiSwitcherBoardOverlay>();
        _design = design ?? new UiSwitcherHudSo();
        BuildPools();
    }

    /// <summary>The pool of one element type, or null.</summary>
    public CustomObjectPool<UiElementCounter, PooledObjectReleaserBase>? PoolOf(SwitcherElementType elementType) =>
        _poolsImages.GetValueOrDefault(elementType);

    /// <summary>Shows a counter of <paramref name="count"/> at <paramref name="pos"/>, an anchored position in the overlay (canvas units).</summary>
    public void ShowCounter(SwitcherElementType elementType, Vector2 pos, int count)
    {
        // Gone with the board's screen: a late counter has nowhere to show, and no pool is missing.
        if (IsDestroyed)
        {
            return;
        }
        if (!_poolsImages.TryGetValue(elementType, out var pool))
        {
            _logger?.Error(string.Format(CultureInfo.InvariantCulture, NO_POOL, elementType));
            return;
        }
        var counter = pool.Get();
        if (counter.CounterImage != null)
        {
            // The lookup cannot miss: BuildPools gives both dictionaries the same keys.
            counter.CounterImage.Sprite = _elementAssets[elementType].Sprite;
        }
        if (counter.CounterText != null)
        {
            counter.CounterText.Text = Text(count);
        }
        counter.Transform.SetParent(Transform, worldPositionStays: true);
        var rect = counter.RectTransform!;
        // Set after SetParent, since an anchored position is measured against the parent's
        // rectangle.
        rect.AnchoredPosition = pos;
        // A counter that was shown before comes back from the pool at the end of its animation, so
        // scale and opacity are put back to zero here.
        counter.Transform.LocalScale = Vector3.Zero;
        var group = counter.CanvasGroup!;
        group.Alpha = 0f;
        var duration = _design.CounterAnimDuration;
        var runner = TweenRunner.Of(Loop);
        var sequence = runner.Sequence().WithId(COUNTER_TWEEN_ID);
        sequence.Insert(0f, group.FadeTo(1f, duration).WithEase(_design.CounterAnimOpacityCurve));
        sequence.Insert(0f, counter.Transform.ScaleTo(Vector3.One, duration).WithEase(_design.CounterAnimScaleCurve));
        // Rises from the given position: with pos.Y at 200 and a distance of, say, 50 it ends at
        // 250. The three tweens start at 0 and share one duration, so they end together.
        sequence.Insert(0f, rect.AnchorPosYTo(pos.Y + _design.CounterAnimDistance, duration).WithEase(_design.CounterAnimPositionCurve));
        sequence.OnComplete(() =>
        {
            // The callback holds this call's own sequence, counter and pool, so counters in flight
            // together each remove and release the right one.
            _sequences.Remove(sequence);
            pool.Release(counter);
        });
        _sequences.Add(sequence);
    }

    protected override void OnDisable()
    {
        // In-flight counters stay out of their pools: they are shown again only by a new counter.
        for (var i = _sequences.Count - 1; i >= 0; i--)
        {
            _sequences[i].SafeKill();
        }
        _sequences.Clear();
    }

    protected override void OnDestroy()
    {
        foreach (var pool in _poolsImages.Values)
        {
            pool.Dispose();
        }
        _poolsImages.Clear();
    }

    /// <summary>
    /// Starts from nothing each time, so a second Construct replaces the pools and assets of the
    /// first instead of adding to them.
    /// </summary>
    private void BuildPools()
    {
        foreach (var pool in _poolsImages.Values)
        {
            pool.Dispose();
        }
        _poolsImages.Clear();
        _elementAssets.Clear();
        foreach (var asset in _design.ElementAssets.SwitcherElements)
        {
            // An element type listed twice keeps the last asset; the pool made for the earlier one
            // is disposed of before it is replaced.
            if (_poolsImages.Remove(asset.ElementType, out var earlier))
            {
                earlier.Dispose();
            }
            _poolsImages[asset.ElementType] = new CustomObjectPool<UiElementCounter, PooledObjectReleaserBase>(UiElementCounterPrefab, _diContainer!,
                DEFAULT_CAPACITY, MAX_CAPACITY, Transform);
            _elementAssets[asset.ElementType] = asset;
        }
    }

    private string Text(int count)
    {
        if (!_texts.TryGetValue(count, out var text))
        {
            // Each distinct count is formatted once and kept: 3 gives "+3", and later calls with 3
            // return the same string.
            text = string.Format(CultureInfo.InvariantCulture, COUNTER_TEXT, count);
            _texts[count] = text;
        }
        return text;
    }
}

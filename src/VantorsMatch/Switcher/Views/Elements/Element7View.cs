using Host.Animation;
using VantorsMatch.Switcher.Views.Tiles;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// A holder of pieces that can take many hits in one tick: each hit is queued and shown at least
/// <see cref="ElementViewSettings.MinIntervalBetweenDamage"/> after the last, lighting one more piece in an order
/// shuffled once per view; the last hit plays its own clip, and a destruction waits until the queue has been shown.
/// </summary>
public class Element7View : BaseTileView
{
    private readonly Queue<int> _queuedDamage = new();
    private readonly SoundVariations _variations = new();
    private int[] _order = [];
    private bool _destroyWhenDamageQueueIsEmpty;
    private double _lastDamageTime;

    public Element7PieceView[] Pieces { get; set; } = [];

    public AnimationPlayer? Animator { get; set; }

    public string IdleAnim { get; set; } = string.Empty;

    public string DamageAnim { get; set; } = string.Empty;

    public string LastDamageAnim { get; set; } = string.Empty;

    /// <summary>Presentation randomness only.</summary>
    public Random Random { get; set; } = Random.Shared;

    public IReadOnlyList<int> Order => _order;

    public int QueuedHits => _queuedDamage.Count;

    protected override void Awake()
    {
        _order = new int[Pieces.Length];
        for (var i = 0; i < _order.Length; i++)
        {
            _order[i] = i;
        }
        for (var i = _order.Length - 1; i >= 1; i--)
        {
            var j = Random.Next(i + 1);
            (_order[i], _order[j]) = (_order[j], _order[i]);
        }
    }

    public override void OnTileSpawned(bool animate)
    {
        base.OnTileSpawned(animate);
        _lastDamageTime = Time.Time;
        _destroyWhenDamageQueueIsEmpty = false;
        // A reused holder starts with every piece unlit and no hit of its last tile still waiting.
        _queuedDamage.Clear();
        foreach (var piece in Pieces)
        {
            piece.Activate(false);
        }
        Play(IdleAnim);
    }

    public override void TakeDamage(int hpBefore, int hpAfter, int color)
    {
        Hp = hpAfter;
        _queuedDamage.Enqueue(hpAfter);
    }

    /// <summary>
    /// Without animation at once; with it once the queue has been shown, or at once when nothing is left to show
    /// (a destruction reported after the last hit was shown would otherwise leave the holder on the board).
    /// </summary>
    public override void OnTileDestroyed(bool animate)
    {
        if (!animate || _queuedDamage.Count == 0)
        {
            _destroyWhenDamageQueueIsEmpty = false;
            base.OnTileDestroyed(animate);
            return;
        }
        _destroyWhenDamageQueueIsEmpty = true;
    }

    public void InternalTakeDamage(int hpAfter)
    {
        _lastDamageTime = Time.Time;
        SpawnEffect(Settings.EffectWhenDamaged);
        var sound = Settings.SoundWhenDamaged;
        if (!string.IsNullOrEmpty(sound))
        {
            PlaySoundVariationAtPos(sound, _variations.Of(sound, 10 - hpAfter));
        }
        if (hpAfter >= 1)
        {
            var index = hpAfter - 1;
            if (index < _order.Length)
            {
                Pieces[_order[index]].PlayActivate();
            }
            PlayNow(DamageAnim);
            if (Animator != null && !string.IsNullOrEmpty(IdleAnim))
            {
                Animator.PlayQueued(IdleAnim);
            }
        }
        else
        {
            PlayNow(LastDamageAnim);
        }
    }

    protected override void Update()
    {
        if (_queuedDamage.Count == 0 || Time.Time - _lastDamageTime < Settings.Element.MinIntervalBetweenDamage)
        {
            return;
        }
        _lastDamageTime = Time.Time;
        InternalTakeDamage(_queuedDamage.Dequeue());
        if (_queuedDamage.Count == 0 && _destroyWhenDamageQueueIsEmpty)
        {
            _destroyWhenDamageQueueIsEmpty = false;
            base.OnTileDestroyed(true);
        }
    }

    protected override void OnReleased()
    {
        _queuedDamage.Clear();
        _destroyWhenDamageQueueIsEmpty = false;
    }

    private void Play(string clip)
    {
        if (Animator != null && !string.IsNullOrEmpty(clip))
        {
            Animator.Play(clip);
        }
    }

    private void PlayNow(string clip)
    {
        if (Animator != null && !string.IsNullOrEmpty(clip))
        {
            Animator.PlayQueued(clip, QueueMode.PlayNow);
        }
    }
}

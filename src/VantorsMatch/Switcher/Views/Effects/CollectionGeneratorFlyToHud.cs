using System.Numerics;
using Host.Objects;
using VantorsMatch.Switcher.Play.Positions;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>
/// A generator's queue of pieces flying to the HUD: one leaves the queue at least <see cref="MinTimeBetweenSpawns"/>
/// after the last, and flies <see cref="Delay"/> after it left. Items still queued when the generator goes away are
/// not flown.
/// </summary>
public sealed class CollectionGeneratorFlyToHud : Component
{
    private const int MAX_PENDING = 16;

    private readonly Queue<FlyObject> _flyObjects = new();
    private readonly Pending[] _pending = new Pending[MAX_PENDING];
    private int _pendingCount;
    private float _spawnTimer = float.MaxValue;
    private EffectSpawner? _effectSpawner;

    public float Delay { get; set; } = 0.5f;

    public float MinTimeBetweenSpawns { get; set; } = 0.2f;

    public int Queued => _flyObjects.Count;

    /// <summary>Items that left the queue and wait for their delay.</summary>
    public int Waiting => _pendingCount;

    /// <summary>Items that started flying, for tests and the window checks.</summary>
    public int Flown { get; private set; }

    public void Initialize(EffectSpawner? effectSpawner, UiPositionConverter? uiPositionConverter) => _effectSpawner = effectSpawner;

    public void Fly(Vector3 startPos, Vector3 endPos, EffectType flyEffectType)
    {
        _flyObjects.Enqueue(new FlyObject(startPos, endPos, flyEffectType));
        Enabled = true;
    }

    /// <summary>Forgets what this use of the generator queued.</summary>
    public void Clear()
    {
        _flyObjects.Clear();
        _pendingCount = 0;
    }

    protected override void Update()
    {
        // The timer runs on while the queue is empty, so the first item after a quiet spell leaves at once.
        if (_spawnTimer < float.MaxValue / 2f)
        {
            _spawnTimer += Time.DeltaTime;
        }
        if (_spawnTimer >= MinTimeBetweenSpawns && _flyObjects.Count > 0 && _pendingCount < MAX_PENDING)
        {
            _spawnTimer = 0f;
            _pending[_pendingCount++] = new Pending(_flyObjects.Dequeue(), -Delay, true);
        }
        for (var i = _pendingCount - 1; i >= 0; i--)
        {
            ref var pending = ref _pending[i];
            if (pending.JustLeft)
            {
                // The frame an item leaves the queue does not count towards its wait.
                pending.JustLeft = false;
                if (pending.Counter < 0f)
                {
                    continue;
                }
            }
            else if (pending.Counter < 0f)
            {
                pending.Counter += Time.DeltaTime;
                if (pending.Counter < 0f)
                {
                    continue;
                }
            }
            SpawnDelayed(pending.Item.StartPos, pending.Item.EndPos, pending.Item.EffectType);
            _pending[i] = _pending[--_pendingCount];
        }
    }

    /// <summary>Spawns the item's effect at its start and lets it fly to its end.</summary>
    public void SpawnDelayed(Vector3 start, Vector3 end, EffectType type)
    {
        Flown++;
        var effect = _effectSpawner?.Spawn(type, start);
        if (effect?.GetComponent<FlyToHud>() is { } fly)
        {
            BoardFlight.Fly(fly, start, end, _effectSpawner, null);
        }
    }

    protected override void OnDisable() => Clear();

    public readonly record struct FlyObject(Vector3 StartPos, Vector3 EndPos, EffectType EffectType);

    private record struct Pending(FlyObject Item, float Counter, bool JustLeft);
}

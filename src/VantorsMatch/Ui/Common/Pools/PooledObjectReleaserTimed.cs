namespace VantorsMatch.Ui.Common.Pools;

/// <summary>Returns its object to its pool after <see cref="Lifetime"/> seconds of being in use.</summary>
public sealed class PooledObjectReleaserTimed : PooledObjectReleaserBase
{
    private float _timer;

    public float Lifetime { get; set; } = 1f;

    protected override void OnEnable() => _timer = 0f;

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_timer >= Lifetime)
        {
            Release();
        }
    }
}

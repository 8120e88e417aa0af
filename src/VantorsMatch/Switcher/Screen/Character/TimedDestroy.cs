using Host.Objects;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>Destroys its object once it has lived <see cref="Seconds"/> of game time (the cube's one-shot effects).</summary>
public sealed class TimedDestroy : Component
{
    private float _elapsed;

    public float Seconds { get; set; } = 2f;

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        if (_elapsed >= Seconds)
        {
            GameObject.Destroy();
        }
    }
}

using Host.Animation;
using Host.Audio;
using Host.Objects;
using Host.Tasks;

namespace VantorsMatch.Switcher.Views;

/// <summary>
/// Plays over the board when a level starts on a win streak: the tier's clip and sound, then the sequence removes
/// itself. Each tier has a spawn point, where the streak's boosters start their flight onto the board.
/// </summary>
public sealed class StreakSequence : Component
{
    private int _index;

    /// <summary>One per tier, the first tier first.</summary>
    public List<Transform> SpawnPoints { get; } = new();

    /// <summary>Its clips are the tiers' clips, in order.</summary>
    public AnimationPlayer? Anim { get; set; }

    public StreakSequenceSettings Settings { get; set; } = new();

    public int CurrentIndex => _index;

    /// <summary>Plays tier <paramref name="tier"/> (from 1); a tier beyond the authored ones plays the last.</summary>
    public void Play(int tier)
    {
        _index = Math.Clamp(tier - 1, 0, Math.Max(0, TierCount - 1));
        if (Anim is { } anim && _index < anim.States.Count)
        {
            anim.Play(anim.States[_index].Name);
        }
        if (_index < Settings.Sounds.Count)
        {
            AudioSystem.Of(Loop).Play(Settings.Sounds[_index]);
        }
        RemoveAfterLifetime(DestroyCancellationToken).Forget();
    }

    /// <summary>The current tier's spawn point.</summary>
    public Transform GetSpawnPoint() => SpawnPoints.Count > 0 ? SpawnPoints[Math.Min(_index, SpawnPoints.Count - 1)] : Transform;

    private int TierCount => Math.Max(SpawnPoints.Count, Math.Max(Settings.Sounds.Count, Anim?.States.Count ?? 0));

    private async Task RemoveAfterLifetime(CancellationToken cancellationToken)
    {
        await HostTask.Delay(Settings.Lifetime, cancellationToken);
        GameObject.Destroy();
    }
}

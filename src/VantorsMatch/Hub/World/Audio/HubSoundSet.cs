using Host.Audio;
using VantorsMatch.Foundation.Infrastructure.Json;

namespace VantorsMatch.Hub.World.Audio;

/// <summary>
/// The hub scene's sound groups, each definition made once: those that live with the hub and each world's. Made with
/// <see cref="Synthesize"/>, their clips are made by workers too, so that adding the groups on the main loop
/// synthesises nothing; a group whose clips are not ready yet when it is added is synthesised there, as without them.
/// </summary>
public sealed class HubSoundSet
{
    private readonly Dictionary<WorldName, List<SoundGroupDefinition>> _worldGroups;
    private readonly Task<SynthesizedSoundBank>? _hubClips;
    private readonly Dictionary<WorldName, Task<SynthesizedSoundBank>> _worldClips;

    private HubSoundSet(int? sampleRate)
    {
        HubGroups = HubSounds.CreateHubGroups();
        _worldGroups = new Dictionary<WorldName, List<SoundGroupDefinition>>(HubSounds.Worlds.Count);
        _worldClips = new Dictionary<WorldName, Task<SynthesizedSoundBank>>(HubSounds.Worlds.Count);
        foreach (var world in HubSounds.Worlds)
        {
            var groups = HubSounds.CreateWorldGroups(world);
            _worldGroups[world.World] = groups;
            if (sampleRate is { } rate)
            {
                _worldClips[world.World] = Task.Run(() => new SynthesizedSoundBank(new SoundBankDefinition { Groups = groups }, rate));
            }
        }
        if (sampleRate is { } hubRate)
        {
            var hub = HubGroups;
            _hubClips = Task.Run(() => new SynthesizedSoundBank(new SoundBankDefinition { Groups = hub }, hubRate));
        }
    }

    /// <summary>The groups that live with the hub.</summary>
    public List<SoundGroupDefinition> HubGroups { get; }

    /// <summary>The groups of the hub and of each world, with no clips made ahead.</summary>
    public static HubSoundSet Create() => new(null);

    /// <summary>The same groups, their clips made at <paramref name="sampleRate"/> by workers (started now, the hub's own first).</summary>
    public static HubSoundSet Synthesize(int sampleRate) => new(sampleRate);

    /// <summary>Whether the making of the hub's own clips has ended (made, failed, or none asked for).</summary>
    public bool HubClipsEnded => _hubClips is null or { IsCompleted: true };

    /// <summary>The clips of the hub's own groups if they are made.</summary>
    public SynthesizedSoundBank? HubClips => Made(_hubClips);

    /// <summary>The groups of <paramref name="world"/> (none for a world without sounds).</summary>
    public List<SoundGroupDefinition> WorldGroups(WorldName world) => _worldGroups.GetValueOrDefault(world) ?? new List<SoundGroupDefinition>();

    /// <summary>The clips of <paramref name="world"/>'s groups if they are made.</summary>
    public SynthesizedSoundBank? WorldClips(WorldName world) => Made(_worldClips.GetValueOrDefault(world));

    private static SynthesizedSoundBank? Made(Task<SynthesizedSoundBank>? clips) =>
#pragma warning disable RS0030 // Read only once the task is known to have completed: the main loop never waits for a worker.
        clips is { IsCompletedSuccessfully: true } ? clips.Result : null;
#pragma warning restore RS0030
}

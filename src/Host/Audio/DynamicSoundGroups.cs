using Host.Objects;

namespace Host.Audio;

/// <summary>
/// Sound groups that exist while their object is enabled, such as a world's own ambience groups: they are added to
/// the loop's audio when the component is enabled and removed (their voices stopped) when it is disabled or destroyed.
/// Two holders of one group (two dialogs of one event open together) share it: it goes with the last of them.
/// </summary>
public sealed class DynamicSoundGroups : Component
{
    // Per audio, how many enabled holders each group added by holders has.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<AudioSystem, Dictionary<SoundGroup, int>> HOLDERS = new();

    private readonly List<SoundGroup> _added = new();

    public List<SoundGroupDefinition> Groups { get; set; } = new();

    /// <summary>Clips made ahead (on a worker) for these very definitions; a variation it lacks is synthesised as its group is added.</summary>
    public SynthesizedSoundBank? Clips { get; set; }

    /// <summary>The groups this component added and still holds.</summary>
    public IReadOnlyList<SoundGroup> Added => _added;

    /// <summary>
    /// Synthesises on a worker the clips of every group held by the sound groups under <paramref name="root"/> (itself
    /// included, enabled or not) that have no clips of their own, and hands them the clips on the caller's context: an
    /// object made inactive and enabled once this ends then only adds its groups to the audio.
    /// </summary>
    public static async Task MakeClipsAheadAsync(GameObject root, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(root);
        var found = new List<DynamicSoundGroups>();
        root.GetComponentsInChildren(found, includeInactive: true);
        var bank = new SoundBankDefinition();
        found.RemoveAll(groups => groups.Clips != null || groups.Groups.Count == 0);
        foreach (var groups in found)
        {
            bank.Groups.AddRange(groups.Groups);
        }
        if (found.Count == 0)
        {
            return;
        }
        var clips = await Task.Run(() => new SynthesizedSoundBank(bank, sampleRate));
        foreach (var groups in found)
        {
            groups.Clips ??= clips;
        }
    }

    protected override void OnEnable()
    {
        var audio = AudioSystem.Of(Loop);
        var holders = HOLDERS.GetOrCreateValue(audio);
        foreach (var definition in Groups)
        {
            // Held already by another holder: shared. A group of the same name that no holder added is a clash, which
            // the audio reports.
            if (audio.TryGetGroup(definition.Name, out var held) && holders.TryGetValue(held, out var count))
            {
                holders[held] = count + 1;
                _added.Add(held);
            }
            else if (audio.TryAddGroup(definition, Clips, out var group))
            {
                holders[group] = 1;
                _added.Add(group);
            }
        }
    }

    protected override void OnDisable()
    {
        var audio = AudioSystem.Of(Loop);
        var holders = HOLDERS.GetOrCreateValue(audio);
        foreach (var group in _added)
        {
            if (holders.TryGetValue(group, out var count) && count > 1)
            {
                holders[group] = count - 1;
                continue;
            }
            holders.Remove(group);
            audio.RemoveGroup(group);
        }
        _added.Clear();
    }
}

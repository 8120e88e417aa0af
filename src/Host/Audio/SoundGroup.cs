/*
 * Holds one group's variations and playback settings and picks which variation sounds next. The
 * constructor copies its settings from the definition, so later edits there do not reach the
 * group, and Add fills the list afterwards. Choose and Remember share the index of the last
 * variation. Playing state, fading and stopping are passed on to the AudioSystem.
 */
namespace Host.Audio;

/// <summary>A named group of variations that plays on a bus; made by a bank or a <see cref="DynamicSoundGroups"/> component.</summary>
public sealed class SoundGroup
{
    private readonly List<SoundVariation> _variations = new();
    /// <summary>
    /// Index into _variations of the last pick; -1 while there is none.
    /// </summary>
    private int _lastIndex = -1;

    internal SoundGroup(AudioSystem system, SoundGroupDefinition definition, AudioBus bus)
    {
        System = system;
        Name = definition.Name;
        Bus = bus;
        Mode = definition.Mode;
        Volume = definition.Volume;
        // These limits hold at construction only; the setters store what they are given.
        MaxVoices = Math.Max(1, definition.MaxVoices);
        IsMusic = definition.Music;
        CrossFade = MathF.Max(0f, definition.CrossFade);
        MinDistance = MathF.Max(0f, definition.MinDistance);
        MaxDistance = MathF.Max(MinDistance, definition.MaxDistance);
    }

    public string Name { get; }

    public AudioBus Bus { get; }

    public VariationMode Mode { get; set; }

    public IReadOnlyList<SoundVariation> Variations => _variations;

    public float Volume { get; set; }

    /// <summary>A muted group keeps playing, unheard.</summary>
    public bool Muted { get; set; }

    public int MaxVoices { get; set; }

    public bool IsMusic { get; }

    public float CrossFade { get; set; }

    public float MinDistance { get; set; }

    public float MaxDistance { get; set; }

    internal AudioSystem System { get; }

    public bool IsPlaying => System.IsPlaying(this);

    public SoundVariation? FindVariation(string name)
    {
        foreach (var variation in _variations)
        {
            if (variation.Name == name)
            {
                return variation;
            }
        }
        return null;
    }

    /// <summary>Fades every voice of the group out over <paramref name="seconds"/>, then stops it.</summary>
    public void FadeOut(float seconds) => System.FadeOut(this, seconds);

    public void Stop() => System.FadeOut(this, 0f);

    internal void Add(SoundVariation variation) => _variations.Add(variation);

    /// <summary>
    /// Returns null for an empty group. Otherwise the pick is stored, so each call affects the
    /// next.
    /// </summary>
    internal SoundVariation? Choose(Random random)
    {
        var count = _variations.Count;
        if (count == 0)
        {
            return null;
        }
        int index;
        if (Mode == VariationMode.Cycle)
        {
            index = (_lastIndex + 1) % count;
        }
        else if (count == 1)
        {
            // Handled apart because stepping over the last index would run past a list of one.
            index = 0;
        }
        else
        {
            // Any but the last one: draw among the others and step over it.
            index = random.Next(count - 1);
            // With 4 variations and 1 played last, the draw is 0 to 2; 0 stays, 1 becomes 2 and 2
            // becomes 3, so the others are equally likely.
            if (_lastIndex >= 0 && index >= _lastIndex)
            {
                index++;
            }
        }
        _lastIndex = index;
        return _variations[index];
    }

    /// <summary>
    /// Makes the next Choose avoid this variation, or cycle on from it. One not in the group gives
    /// -1, as if nothing had been picked.
    /// </summary>
    internal void Remember(SoundVariation variation) => _lastIndex = _variations.IndexOf(variation);

    public override string ToString() => Name;
}

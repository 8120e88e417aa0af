using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Host.Loop;
using Host.Objects;

namespace Host.Audio;

/// <summary>
/// The sound of one loop: named sound groups on the buses of a <see cref="AudioMixer"/>, played as pooled voices that
/// are mixed in software into a stereo buffer. With an audio device (the desktop game opens it) the device's stream
/// takes the mix as it needs it; without one the loop still mixes, by frame time, so that delays, fades and finished
/// calls happen just the same and every sound can be checked headless. A missing device or group is a warning,
/// never a failure.
/// </summary>
public sealed class AudioSystem : IInputPoller
{
    public const int MAX_VOICES = 64;

    /// <summary>Frames of one device buffer (about 23 ms at 44.1 kHz).</summary>
    public const int DEVICE_BUFFER_FRAMES = 1024;

    /// <summary>The longest stretch one frame mixes without a device; a longer frame skips the rest.</summary>
    public const float MAX_FRAME_SECONDS = 0.25f;

    private static readonly ConditionalWeakTable<MainLoop, AudioSystem> Systems = new();

    private readonly IHostLog _log;
    private readonly Dictionary<string, SoundGroup> _groups = new(StringComparer.Ordinal);
    private readonly Voice[] _pool = new Voice[MAX_VOICES];
    private readonly List<Voice> _active = new(MAX_VOICES);
    private readonly List<Voice> _retiring = new(MAX_VOICES);
    private readonly List<(Action<VoiceHandle> Callback, VoiceHandle Handle)> _finished = new(MAX_VOICES);
    private readonly List<AudioListener> _listeners = new();
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private readonly float[] _frameBuffer;
    private AudioDevice? _device;
    private double _pendingSeconds;
    private long _order;
    private bool _rendering;

    public AudioSystem(IHostLog log, int sampleRate = ClipSynthesizer.DEFAULT_SAMPLE_RATE, Random? random = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        _log = log;
        SampleRate = sampleRate;
        Random = random ?? new Random();
        Mixer = new AudioMixer();
        for (var i = 0; i < MAX_VOICES; i++)
        {
            _pool[i] = new Voice();
            _pool[i].Reset();
        }
        _frameBuffer = new float[(int)MathF.Ceiling(MAX_FRAME_SECONDS * sampleRate) * 2];
    }

    public AudioMixer Mixer { get; }

    public int SampleRate { get; }

    /// <summary>Where variation picks and random pitch and volume come from.</summary>
    public Random Random { get; set; }

    /// <summary>True while an audio device plays the mix.</summary>
    public bool HasDevice => _device != null;

    public IEnumerable<SoundGroup> Groups => _groups.Values;

    public int ActiveVoiceCount => _active.Count;

    /// <summary>Frames mixed so far.</summary>
    public long RenderedFrames { get; private set; }

    /// <summary>The loudest sample of the last mixed block, left and right.</summary>
    public float PeakLeft { get; private set; }

    public float PeakRight { get; private set; }

    /// <summary>The audio of a loop, made (and hooked into the loop) the first time it is asked for.</summary>
    public static AudioSystem Of(MainLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return Systems.TryGetValue(loop, out var system) ? system : Attach(loop);
    }

    // Apart from Of, so that its closure is not made on every lookup.
    private static AudioSystem Attach(MainLoop loop)
    {
        var system = new AudioSystem(loop.Log);
        Systems.Add(loop, system);
        loop.AddInputPoller(system);
        loop.Quitting += system.CloseDevice;
        return system;
    }

    /// <summary>
    /// Opens the machine's audio device and plays the mix through it. Without a device this logs one warning and
    /// returns false; the game then runs silently.
    /// </summary>
    public bool OpenDevice()
    {
        if (_device != null)
        {
            return true;
        }
        _device = AudioDevice.TryOpen(SampleRate, DEVICE_BUFFER_FRAMES, out var reason);
        if (_device == null)
        {
            _log.Warning($"AudioSystem: no audio device could be opened ({reason}); the game runs silently.");
            return false;
        }
        return true;
    }

    public void CloseDevice()
    {
        _device?.Close();
        _device = null;
    }

    /// <summary>Adds the bank's buses, exposed parameters and groups; a group that cannot be made is logged and left out.</summary>
    public int LoadBank(SoundBankDefinition bank) => LoadBank(bank, null);

    /// <summary>Adds a bank whose clips were made ahead (made again at this rate if they were made at another).</summary>
    public int LoadBank(SynthesizedSoundBank bank)
    {
        ArgumentNullException.ThrowIfNull(bank);
        return LoadBank(bank.Bank, bank.SampleRate == SampleRate ? bank : null);
    }

    private int LoadBank(SoundBankDefinition bank, SynthesizedSoundBank? made)
    {
        ArgumentNullException.ThrowIfNull(bank);
        foreach (var bus in bank.Buses)
        {
            if (!string.IsNullOrEmpty(bus.Name))
            {
                Mixer.GetOrAddBus(bus.Name, bus.Parent).Volume = bus.Volume;
            }
        }
        foreach (var parameter in bank.Parameters)
        {
            if (!string.IsNullOrEmpty(parameter.Name) && !string.IsNullOrEmpty(parameter.Bus))
            {
                Mixer.ExposeParameter(parameter.Name, parameter.Bus, parameter.Kind);
            }
        }
        var added = 0;
        foreach (var group in bank.Groups)
        {
            if (TryAddGroup(group, made, out _))
            {
                added++;
            }
        }
        return added;
    }

    /// <summary>Makes a group (synthesising its clips); false, with an error logged, for a taken name or a bad recipe.</summary>
    public bool TryAddGroup(SoundGroupDefinition definition, out SoundGroup group) => TryAddGroup(definition, null, out group);

    /// <summary>
    /// Makes a group, taking the clips that <paramref name="ahead"/> made for its variations (at this rate) and
    /// synthesising the rest; false, with an error logged, for a taken name or a bad recipe.
    /// </summary>
    public bool TryAddGroup(SoundGroupDefinition definition, SynthesizedSoundBank? ahead, out SoundGroup group)
    {
        ArgumentNullException.ThrowIfNull(definition);
        if (ahead != null && ahead.SampleRate != SampleRate)
        {
            ahead = null;
        }
        group = null!;
        if (string.IsNullOrEmpty(definition.Name))
        {
            _log.Error("AudioSystem: a sound group without a name was left out.");
            return false;
        }
        if (_groups.ContainsKey(definition.Name))
        {
            _log.Error($"AudioSystem: the sound group \"{definition.Name}\" exists already; the second one was left out.");
            return false;
        }
        var bus = string.IsNullOrEmpty(definition.Bus) ? Mixer.Master : Mixer.GetOrAddBus(definition.Bus);
        var made = new SoundGroup(this, definition, bus);
        float[]? scratch = null;
        try
        {
            for (var i = 0; i < definition.Variations.Count; i++)
            {
                var variation = definition.Variations[i];
                var name = VariationName(definition, i);
                if (ahead == null || !ahead.TryGetClip(variation, out var clip))
                {
                    clip = ClipSynthesizer.Synthesize(name, variation.Recipe ?? new SoundRecipe(), SampleRate, ref scratch);
                }
                made.Add(new SoundVariation(made, name, clip, variation));
            }
        }
        catch (Exception exception) when (exception is ArgumentException or FormatException)
        {
            _log.Error($"AudioSystem: the sound group \"{definition.Name}\" was left out: {exception.Message}");
            return false;
        }
        _groups.Add(made.Name, made);
        group = made;
        return true;
    }

    internal static string VariationName(SoundGroupDefinition group, int index) =>
        string.IsNullOrEmpty(group.Variations[index].Name)
            ? group.Name + "_" + (index + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture)
            : group.Variations[index].Name;

    /// <summary>Stops the group's voices and forgets it.</summary>
    public void RemoveGroup(SoundGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        if (_groups.TryGetValue(group.Name, out var known) && known == group)
        {
            StopMatching(group, null, null);
            _groups.Remove(group.Name);
        }
    }

    public bool TryGetGroup(string name, out SoundGroup group) => _groups.TryGetValue(name, out group!);

    /// <summary>Plays the group once as a 2D sound at full volume.</summary>
    public VoiceHandle Play(string group) => Play(group, in SoundPlayOptions.Default);

    /// <summary>Plays the group once; an unknown group plays nothing and is reported once.</summary>
    public VoiceHandle Play(string group, in SoundPlayOptions options)
    {
        if (string.IsNullOrEmpty(group) || !_groups.TryGetValue(group, out var found))
        {
            WarnOnce(group ?? string.Empty, "AudioSystem: no sound group named \"{0}\"; nothing is played.");
            return default;
        }
        return Play(found, in options);
    }

    public VoiceHandle Play(SoundGroup group, in SoundPlayOptions options)
    {
        ArgumentNullException.ThrowIfNull(group);
        var variation = options.Variation != null ? group.FindVariation(options.Variation) : null;
        if (variation != null)
        {
            group.Remember(variation);
        }
        else
        {
            variation = group.Choose(Random);
        }
        if (variation == null)
        {
            WarnOnce(group.Name, "AudioSystem: the sound group \"{0}\" has no variations; nothing is played.");
            return default;
        }
        MakeRoomIn(group);
        if (group.IsMusic)
        {
            FadeOutOtherMusic(group);
        }
        var voice = Acquire();
        voice.Reset();
        voice.Generation++;
        voice.Active = true;
        voice.Variation = variation;
        voice.Clip = variation.Clip;
        voice.Loop = options.Loop ?? variation.Loop;
        voice.BaseVolume = variation.Volume * (1f - variation.RandomVolume * (float)Random.NextDouble());
        voice.Volume = MathF.Max(0f, options.Volume);
        var pitch = variation.Pitch * (1f + variation.RandomPitch * ((float)Random.NextDouble() * 2f - 1f));
        voice.Pitch = voice.PitchTarget = MathF.Max(0.01f, pitch * (options.Pitch > 0f ? options.Pitch : 1f));
        voice.Frame = Math.Clamp(options.StartTime * (double)voice.Clip.SampleRate, 0.0, Math.Max(0, voice.Clip.FrameCount - 1));
        voice.DelayFrames = options.Delay > 0f ? (int)(options.Delay * SampleRate) : 0;
        if (options.FadeIn > 0f)
        {
            voice.Fade = 0f;
            voice.FadeTo(1f, options.FadeIn, stop: false);
        }
        voice.Follow = options.Follow;
        voice.Positioned = options.Follow != null || options.Position.HasValue;
        voice.Position = options.Position ?? Vector3.Zero;
        voice.StartOrder = ++_order;
        _active.Add(voice);
        return new VoiceHandle(voice);
    }

    /// <summary>Stops every voice at once.</summary>
    public void StopAll() => StopMatching(null, null, null);

    /// <summary>Stops the group's voices (only those following <paramref name="on"/> when it is given).</summary>
    public void StopGroup(string group, Transform? on = null) => FadeOutGroup(group, 0f, on);

    /// <summary>Fades the group's voices out over <paramref name="seconds"/> (only those following <paramref name="on"/> when given).</summary>
    public void FadeOutGroup(string group, float seconds, Transform? on = null)
    {
        if (_groups.TryGetValue(group, out var found))
        {
            FadeMatching(found, null, on, seconds);
        }
    }

    /// <summary>Stops every voice that follows <paramref name="on"/>.</summary>
    public void StopAllOn(Transform on) => FadeOutAllOn(on, 0f);

    public void FadeOutAllOn(Transform on, float seconds)
    {
        ArgumentNullException.ThrowIfNull(on);
        FadeMatching(null, null, on, seconds);
    }

    /// <summary>
    /// Mixes the next frames of every voice into <paramref name="stereo"/> (left and right interleaved, cleared
    /// first), moving delays, fades and glides on; voices that end call their finished callbacks afterwards.
    /// </summary>
    public void Render(Span<float> stereo)
    {
        var frames = stereo.Length / 2;
        stereo.Clear();
        if (frames == 0)
        {
            return;
        }
        var seconds = frames / (float)SampleRate;
        GetListener(out var listenerPosition, out var listenerRight);
        _rendering = true;
        try
        {
            for (var i = 0; i < _active.Count; i++)
            {
                var voice = _active[i];
                if (voice.Follow is { GameObject.IsDestroyed: true } || !MixVoice(voice, stereo, frames, seconds, listenerPosition, listenerRight))
                {
                    _retiring.Add(voice);
                }
            }
        }
        finally
        {
            _rendering = false;
        }
        foreach (var voice in _retiring)
        {
            Retire(voice);
        }
        _retiring.Clear();
        var peakLeft = 0f;
        var peakRight = 0f;
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var left = Math.Clamp(stereo[i], -1f, 1f);
            var right = Math.Clamp(stereo[i + 1], -1f, 1f);
            stereo[i] = left;
            stereo[i + 1] = right;
            peakLeft = MathF.Max(peakLeft, MathF.Abs(left));
            peakRight = MathF.Max(peakRight, MathF.Abs(right));
        }
        PeakLeft = peakLeft;
        PeakRight = peakRight;
        RenderedFrames += frames;
        InvokeFinished();
    }

    void IInputPoller.Poll(HostTime time)
    {
        if (_device != null)
        {
            _device.Pump(this);
            return;
        }
        _pendingSeconds += time.UnscaledDeltaTime;
        if (_pendingSeconds > MAX_FRAME_SECONDS)
        {
            _pendingSeconds = MAX_FRAME_SECONDS;
        }
        var frames = (int)(_pendingSeconds * SampleRate);
        if (frames <= 0)
        {
            return;
        }
        _pendingSeconds -= frames / (double)SampleRate;
        Render(_frameBuffer.AsSpan(0, frames * 2));
    }

    internal bool IsPlaying(SoundGroup group)
    {
        foreach (var voice in _active)
        {
            if (voice.Group == group)
            {
                return true;
            }
        }
        return false;
    }

    internal bool IsPlaying(SoundVariation variation)
    {
        foreach (var voice in _active)
        {
            if (voice.Variation == variation)
            {
                return true;
            }
        }
        return false;
    }

    internal void FadeOut(SoundGroup group, float seconds) => FadeMatching(group, null, null, seconds);

    internal void FadeOut(SoundVariation variation, float seconds) => FadeMatching(null, variation, null, seconds);

    internal void StopVoice(Voice voice)
    {
        if (!voice.Active)
        {
            return;
        }
        if (_rendering)
        {
            // A finished callback stopping another voice mid-mix: silence it and let the mix retire it.
            voice.FadeTo(0f, 0f, stop: true);
            return;
        }
        Retire(voice);
        InvokeFinished();
    }

    internal void AddListener(AudioListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    private bool MixVoice(Voice voice, Span<float> stereo, int frames, float seconds, Vector3 listener, Vector3 right)
    {
        var start = 0;
        if (voice.DelayFrames > 0)
        {
            if (voice.DelayFrames >= frames)
            {
                voice.DelayFrames -= frames;
                return true;
            }
            start = voice.DelayFrames;
            voice.DelayFrames = 0;
        }
        var group = voice.Group;
        var gain = group.Muted ? 0f : voice.Volume * voice.BaseVolume * group.Volume * group.Bus.EffectiveVolume;
        var panLeft = 1f;
        var panRight = 1f;
        if (voice.Positioned)
        {
            var offset = voice.WorldPosition - listener;
            var distance = offset.Length();
            if (distance > group.MinDistance)
            {
                var span = group.MaxDistance - group.MinDistance;
                gain *= span > 0f ? MathF.Max(0f, 1f - (distance - group.MinDistance) / span) : 0f;
            }
            var pan = distance > 1e-4f ? Math.Clamp(Vector3.Dot(offset, right) / distance, -1f, 1f) : 0f;
            panLeft = MathF.Min(1f, 1f - pan);
            panRight = MathF.Min(1f, 1f + pan);
        }
        var pitchStart = voice.Pitch;
        var fadeStart = voice.Fade;
        voice.Advance(seconds);
        var targetLeft = gain * voice.Fade * panLeft;
        var targetRight = gain * voice.Fade * panRight;
        var left = voice.Fresh ? gain * fadeStart * panLeft : voice.GainLeft;
        var rightGain = voice.Fresh ? gain * fadeStart * panRight : voice.GainRight;
        voice.Fresh = false;
        voice.GainLeft = targetLeft;
        voice.GainRight = targetRight;

        var clip = voice.Clip;
        var data = clip.Data;
        var count = data.Length;
        var rate = clip.SampleRate / (float)SampleRate * group.Bus.EffectivePitch;
        var mixed = frames - start;
        var stepLeft = (targetLeft - left) / mixed;
        var stepRight = (targetRight - rightGain) / mixed;
        var pitchStep = (voice.Pitch - pitchStart) / mixed;
        var pitch = pitchStart;
        var frame = voice.Frame;
        var silent = left == 0f && rightGain == 0f && targetLeft == 0f && targetRight == 0f;
        var ended = false;
        for (var i = start; i < frames; i++)
        {
            if (!silent)
            {
                var index = (int)frame;
                var fraction = (float)(frame - index);
                var current = data[index] * AudioClip.STEP;
                var next = (index + 1 < count ? data[index + 1] : voice.Loop ? data[0] : 0) * AudioClip.STEP;
                var sample = current + (next - current) * fraction;
                stereo[i * 2] += sample * left;
                stereo[i * 2 + 1] += sample * rightGain;
                left += stepLeft;
                rightGain += stepRight;
            }
            frame += rate * pitch;
            pitch += pitchStep;
            if (frame >= count)
            {
                if (!voice.Loop)
                {
                    ended = true;
                    break;
                }
                frame %= count;
            }
        }
        voice.Frame = frame;
        if (ended)
        {
            return false;
        }
        return !(voice.StopWhenSilent && voice.Fade <= 0f);
    }

    private void MakeRoomIn(SoundGroup group)
    {
        var playing = 0;
        Voice? oldest = null;
        foreach (var voice in _active)
        {
            if (voice.Group != group)
            {
                continue;
            }
            playing++;
            if (oldest == null || voice.StartOrder < oldest.StartOrder)
            {
                oldest = voice;
            }
        }
        if (playing >= group.MaxVoices && oldest != null)
        {
            StopVoice(oldest);
        }
    }

    private void FadeOutOtherMusic(SoundGroup group)
    {
        foreach (var voice in _active)
        {
            if (voice.Group.IsMusic && voice.Group != group)
            {
                voice.FadeTo(0f, group.CrossFade, stop: true);
            }
        }
    }

    private Voice Acquire()
    {
        foreach (var voice in _pool)
        {
            if (!voice.Active)
            {
                return voice;
            }
        }
        // Every voice is busy: the oldest sound effect gives way (music only when nothing else is playing).
        Voice? victim = null;
        foreach (var voice in _active)
        {
            if (victim == null || (victim.Group.IsMusic && !voice.Group.IsMusic)
                || (victim.Group.IsMusic == voice.Group.IsMusic && voice.StartOrder < victim.StartOrder))
            {
                victim = voice;
            }
        }
        StopVoice(victim!);
        return victim!;
    }

    private void StopMatching(SoundGroup? group, SoundVariation? variation, Transform? on) => FadeMatching(group, variation, on, 0f);

    private void FadeMatching(SoundGroup? group, SoundVariation? variation, Transform? on, float seconds)
    {
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            if (i >= _active.Count)
            {
                continue;
            }
            var voice = _active[i];
            if ((group != null && voice.Group != group) || (variation != null && voice.Variation != variation) || (on != null && voice.Follow != on))
            {
                continue;
            }
            if (seconds <= 0f)
            {
                StopVoice(voice);
            }
            else
            {
                voice.FadeTo(0f, seconds, stop: true);
            }
        }
    }

    private void Retire(Voice voice)
    {
        if (!voice.Active)
        {
            return;
        }
        var finished = voice.Finished;
        var handle = new VoiceHandle(voice);
        _active.Remove(voice);
        voice.Active = false;
        voice.Finished = null;
        voice.Follow = null;
        if (finished != null)
        {
            _finished.Add((finished, handle));
        }
    }

    private void InvokeFinished()
    {
        // Callbacks may play or stop sounds, so they run over a list that is emptied as it goes.
        while (_finished.Count > 0)
        {
            var (callback, handle) = _finished[0];
            _finished.RemoveAt(0);
            try
            {
                callback(handle);
            }
            catch (Exception exception)
            {
                _log.Error("AudioSystem: a finished callback failed");
                _log.Exception(exception);
            }
        }
    }

    private void GetListener(out Vector3 position, out Vector3 right)
    {
        for (var i = _listeners.Count - 1; i >= 0; i--)
        {
            var listener = _listeners[i];
            if (listener.IsActiveAndEnabled)
            {
                position = listener.Transform.Position;
                right = listener.Transform.Right;
                return;
            }
        }
        position = Vector3.Zero;
        right = Vector3.UnitX;
    }

    // The message names the group through {0} and is made only when it is logged: a board asks for the same
    // missing group on every hit, and that must not build a string each time.
    private void WarnOnce(string group, string format)
    {
        if (_warned.Add(group))
        {
            _log.Warning(string.Format(CultureInfo.InvariantCulture, format, group));
        }
    }
}

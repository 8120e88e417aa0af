using Host.Animation;
using Host.Objects;

namespace VantorsMatch.Hub.World.Animations;

/// <summary>
/// Plays a clip of the keyframe player a number of times and then calls back: the idles of set pieces and buildings
/// count their plays this way to slip a break in between. A count of 0 or less plays until another clip is played.
/// </summary>
public sealed class LegacyAnimationController : Component
{
    private AnimationClip? _currentClip;
    private Action<float>? _loopCallback;
    private int _timesLeftToPlay;
    private bool _isPlaying;

    /// <summary>The keyframe player; the one on the same object when left empty.</summary>
    public AnimationPlayer? AnimationController { get; set; }

    /// <summary>Seconds added to every clip's start.</summary>
    public float AnimOffset { get; set; }

    /// <summary>A share of the clip's length added to every clip's start.</summary>
    public float AnimOffsetNorm { get; set; }

    public AnimationClip? CurrentClip => _currentClip;

    public bool IsPlaying => _isPlaying;

    public int TimesLeftToPlay => _timesLeftToPlay;

    protected override void Awake() => AnimationController ??= GameObject.GetComponent<AnimationPlayer>();

    /// <summary>Plays the clip <paramref name="times"/> times, then calls back with 0 (the next clip's start).</summary>
    public void PlayClip(AnimationClip? clip, int times, Action<float>? callback, float startTimeNormalized = 0f, bool resetIfPlaying = false)
    {
        if (clip == null || !HasClip(clip))
        {
            return;
        }
        var player = AnimationController!;
        if (resetIfPlaying && _isPlaying)
        {
            player.Stop();
        }
        player.Play(clip.Name);
        if (startTimeNormalized != 0f || AnimOffset != 0f || AnimOffsetNorm != 0f)
        {
            player[clip.Name]!.Time = (AnimOffsetNorm + startTimeNormalized) * clip.Length + AnimOffset;
        }
        _timesLeftToPlay = times;
        _currentClip = clip;
        _loopCallback = callback;
        _isPlaying = true;
    }

    /// <summary>Stops every clip and the counted playback, without its callback.</summary>
    public void StopAll()
    {
        AnimationController?.Stop();
        _isPlaying = false;
        _loopCallback = null;
    }

    /// <summary>Poses the object with the clip's first frame at once.</summary>
    public void SampleClip(AnimationClip? clip)
    {
        if (clip == null || !HasClip(clip))
        {
            return;
        }
        var player = AnimationController!;
        player.Clip = clip;
        player.Play(clip.Name);
        player.Sample();
    }

    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!Enabled)
        {
            return;
        }
        var player = AnimationController ??= GameObject.GetComponent<AnimationPlayer>();
        if (player == null)
        {
            Log.Error("animationController on object '" + GameObject.Name + "' is null");
            return;
        }
        player.AddClip(clip);
    }

    public void ValidateConnections(string parentName)
    {
        if ((AnimationController ??= GameObject.GetComponent<AnimationPlayer>()) == null)
        {
            Log.Error("animationController in LegacyAnimationController on object '" + parentName + "' is null");
        }
    }

    protected override void Update()
    {
        if (!_isPlaying || _currentClip == null || AnimationController == null || AnimationController.IsPlayingClip(_currentClip.Name))
        {
            return;
        }
        _timesLeftToPlay--;
        if (_timesLeftToPlay != 0)
        {
            PlayClip(_currentClip, _timesLeftToPlay, _loopCallback);
            return;
        }
        _isPlaying = false;
        var callback = _loopCallback;
        _loopCallback = null;
        callback?.Invoke(0f);
    }

    private bool HasClip(AnimationClip clip)
    {
        var player = AnimationController ??= GameObject.GetComponent<AnimationPlayer>();
        if (player == null)
        {
            Log.Error("AnimationController of '" + GameObject.Name + "' is not assigned!");
            return false;
        }
        if (player[clip.Name] == null)
        {
            Log.Error("Animation clip '" + clip.Name + "' of '" + GameObject.Name + "' could not be found. Please add the clip to the Animation component");
            return false;
        }
        return true;
    }
}

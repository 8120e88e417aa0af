using Host.Animation;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>A rig's coded poses by name, made once, the first time one is asked for.</summary>
public sealed class PoseLibrary
{
    private readonly Lazy<Dictionary<string, AnimationClip>> _clips;

    public PoseLibrary(Func<AnimationClip[]> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        _clips = new Lazy<Dictionary<string, AnimationClip>>(() =>
        {
            var map = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
            foreach (var clip in build())
            {
                map.Add(clip.Name, clip);
            }
            return map;
        });
    }

    public IReadOnlyCollection<string> Names => _clips.Value.Keys;

    /// <summary>The pose's clip; none for a name no pose has.</summary>
    public AnimationClip? Find(string name) => _clips.Value.GetValueOrDefault(name);
}

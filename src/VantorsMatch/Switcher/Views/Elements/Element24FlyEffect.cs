using Host.Animation;
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// The tumble of a piece flying out of an Element24: every flight takes the next of the effect's clips in turn, the
/// turn shared by all fly effects for as long as the game runs, so pieces thrown one after another never tumble alike.
/// </summary>
public sealed class Element24FlyEffect : Component
{
    // Class-wide on purpose: the order runs on across instances, pools and levels.
    private static string[]? _clipNames;
    private static int _currentIndex;

    public AnimationPlayer? AnimationComponent { get; set; }

    /// <summary>The clip names in the first instance's player order; none before an instance was made.</summary>
    public static IReadOnlyList<string>? ClipNames => _clipNames;

    public static int CurrentIndex => _currentIndex;

    /// <summary>Plays the next clip in turn; nothing when the effect has no clips.</summary>
    public void PlayNextAnimation()
    {
        var names = _clipNames;
        if (names == null || names.Length == 0 || AnimationComponent == null)
        {
            return;
        }
        AnimationComponent.Play(names[_currentIndex % names.Length], AnimationPlayMode.StopAll);
        _currentIndex = (_currentIndex + 1) % names.Length;
    }

    protected override void Awake()
    {
        if (_clipNames != null || AnimationComponent == null)
        {
            return;
        }
        var states = AnimationComponent.States;
        var names = new string[states.Count];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = states[i].Name;
        }
        _clipNames = names;
    }

    protected override void OnEnable() => PlayNextAnimation();
}

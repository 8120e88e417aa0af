using Host.Objects;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>Sounds played by group name as 3D sounds attached to a scene node, stopped per group on that node.</summary>
public interface IAttachedSounds
{
    void Play(string group, Transform on);

    void Stop(string group, Transform on);

    bool IsPlaying(string group, Transform on);
}

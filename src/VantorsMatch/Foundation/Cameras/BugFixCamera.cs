using Host.Objects;

namespace VantorsMatch.Foundation.Cameras;

/// <summary>Removes the object it sits on as soon as it is created.</summary>
public sealed class BugFixCamera : Component
{
    protected override void Awake() => GameObject.Destroy();
}

using System.Numerics;
using Host.Objects;

namespace VantorsMatch.DebuggerTools;

/// <summary>A test component: slides its object along its local x from the start to the end of a sweep, then jumps back.</summary>
public sealed class MoveTestScript : Component
{
    private Vector3 _newPos;

    public float StartX { get; set; }

    public float MoveLength { get; set; } = 1f;

    public float MoveDuration { get; set; } = 1f;

    public float Timer { get; private set; }

    protected override void Awake() => _newPos = Transform.LocalPosition;

    protected override void Update()
    {
        Timer += Time.DeltaTime;
        if (MoveDuration < Timer)
        {
            Timer = 0f;
        }
        var fraction = MoveDuration > 0f ? Math.Clamp(Timer / MoveDuration, 0f, 1f) : 1f;
        _newPos.X = StartX + MoveLength * fraction;
        Transform.LocalPosition = _newPos;
    }
}

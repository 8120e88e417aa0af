using System.Numerics;

namespace Host.Ui;

/// <summary>A component that decides whether a pointer at a screen point hits its object (and what lies below it).</summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint);
}

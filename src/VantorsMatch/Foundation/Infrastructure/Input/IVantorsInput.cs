using System.Numerics;

namespace VantorsMatch.Foundation.Infrastructure.Input;

/// <summary>The single-touch queries the board view asks every frame.</summary>
public interface IVantorsInput
{
    bool GetLeftMouseButtonDown();

    bool GetLeftMouseButton();

    bool GetLeftMouseButtonUp();

    bool PointerIsOverUi();

    bool PressedDownOnUi();

    /// <summary>The pointer in screen pixels (z is 0).</summary>
    Vector3 MousePosition { get; }
}

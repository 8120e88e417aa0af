/*
 * Shows a number by swapping the meshes of two digit nodes; Digits must be filled before
 * SetNumber, since setting it later redraws nothing.
 */
using Host.Meshes;
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>A two-digit counter with a leading zero; counts above 99 are not shown.</summary>
public sealed class SevenSegmentNumberDisplay : Component
{
    public MeshFilter? Digit0MeshRenderer { get; set; }

    public MeshFilter? Digit1MeshRenderer { get; set; }

    /// <summary>The digits 0 to 9.</summary>
    public IReadOnlyList<Mesh> Digits { get; set; } = [];

    public int Number { get; private set; }

    public void SetNumber(int number)
    {
        Number = number;
        if (Digits.Count < 10 || number is < 0 or > 99)
        {
            // Number has already changed, but both nodes keep their former meshes.
            return;
        }
        if (Digit0MeshRenderer != null)
        {
            // Tens go here: 47 gives 4, and 5 gives 0.
            Digit0MeshRenderer.SharedMesh = Digits[number / 10];
        }
        if (Digit1MeshRenderer != null)
        {
            Digit1MeshRenderer.SharedMesh = Digits[number % 10];
        }
    }
}

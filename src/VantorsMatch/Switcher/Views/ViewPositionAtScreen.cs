using System.Numerics;

namespace VantorsMatch.Switcher.Views;

/// <summary>The point of the board's plane under a screen point (pixels, y up); false when the camera's ray misses it.</summary>
public delegate bool ViewPositionAtScreen(Vector2 screenPoint, out Vector3 viewPosition);

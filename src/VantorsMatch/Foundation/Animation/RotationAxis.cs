namespace VantorsMatch.Foundation.Animation;

/// <summary>The range of whole degrees a pop may turn about one axis: from <see cref="Min"/> up to, not including, <see cref="Max"/>.</summary>
public readonly record struct RotationAxis(int Min, int Max);

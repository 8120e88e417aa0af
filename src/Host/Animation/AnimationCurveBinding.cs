using Host.Tweening;

namespace Host.Animation;

/// <summary>
/// One curve of a clip: the object it drives by a path of child names from the animated object ("" for the object
/// itself, "Arm/Hand" for a grandchild), the property and, for material properties, the property's name.
/// </summary>
public sealed record AnimationCurveBinding(string Path, AnimatedProperty Property, KeyframeCurve Curve, string PropertyName = "");

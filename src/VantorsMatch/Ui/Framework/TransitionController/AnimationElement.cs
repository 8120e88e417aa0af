using System.Numerics;
using Host.Ui;

namespace VantorsMatch.Ui.Framework.TransitionController;

/// <summary>
/// One element of a staggered fly-in: its rectangle, the direction (scaled by the magnitude) in which it sits away from
/// its place, and whether it moves together with the element before it.
/// </summary>
public readonly record struct AnimationElement(RectTransform RectTransform, Vector2 ComeInDirection, bool SkipIntervalDelay);

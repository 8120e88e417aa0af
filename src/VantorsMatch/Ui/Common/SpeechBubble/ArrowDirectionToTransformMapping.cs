using System.Numerics;

namespace VantorsMatch.Ui.Common.SpeechBubble;

/// <summary>Where an arrow is anchored on its bubble, and the way it is pushed out by half its size.</summary>
public readonly record struct ArrowDirectionToTransformMapping(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Position);

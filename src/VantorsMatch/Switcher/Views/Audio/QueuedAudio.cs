using System.Numerics;

namespace VantorsMatch.Switcher.Views.Audio;

/// <summary>One sound request waiting for the player's pass of the next frame.</summary>
public readonly record struct QueuedAudio(string Name, Vector3 Pos, string? VariationName, bool UsePos, SwitcherAudioHandle? Handle, bool UseHandle);

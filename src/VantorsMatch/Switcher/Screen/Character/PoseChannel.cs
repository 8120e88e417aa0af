using Host.Animation;

namespace VantorsMatch.Switcher.Screen.Character;

/// <summary>One animated value of a rig with the value it rests at.</summary>
public readonly record struct PoseChannel(string Path, AnimatedProperty Property, float Rest);

namespace Host.Animation;

/// <summary>
/// A call a clip makes when its time passes <see cref="Time"/>: the method named <see cref="FunctionName"/> of the
/// components on the animated object, given <see cref="StringParameter"/> when it takes a string.
/// </summary>
public sealed record AnimationEvent(float Time, string FunctionName, string StringParameter = "");

namespace Host.Animation;

/// <summary>One test a transition needs to pass: a parameter against a threshold.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold = 0f);

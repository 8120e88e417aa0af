using System.Numerics;
using Host.Objects;

namespace VantorsMatch.Ui.Common.Effects;

/// <summary>A force on a <see cref="QuorvaleBody"/>: a fixed or random vector added to its velocity every fixed step, or once.</summary>
public sealed class QuorvaleBodyForce : Component
{
    public string Comment { get; set; } = string.Empty;

    /// <summary>Added once after each enabling of the body, not every step.</summary>
    public bool Impulse { get; set; }

    public Vector3 Force { get; set; }

    public bool RandomForce { get; set; }

    public Vector3 RandomForceMin { get; set; }

    public Vector3 RandomForceMax { get; set; }

    public Vector3 ActualForce { get; private set; }

    public bool IsActive { get; private set; }

    /// <summary>Presentation randomness only.</summary>
    public Random Random { get; set; } = Random.Shared;

    public void Activate()
    {
        IsActive = true;
        ActualForce = RandomForce ? QuorvaleBody.RandomBetween(Random, RandomForceMin, RandomForceMax) : Force;
    }

    /// <summary>This step's share of the velocity; an impulse gives it once.</summary>
    public Vector3 Apply()
    {
        if (!IsActive)
        {
            return Vector3.Zero;
        }
        if (Impulse)
        {
            IsActive = false;
        }
        return ActualForce;
    }
}

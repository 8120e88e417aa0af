using System.Numerics;
using Host.Drawing;
using Host.Objects;

namespace VantorsMatch.Ui.Common.Effects;

/// <summary>A turn on a <see cref="QuorvaleBody"/>: fixed or random Euler degrees added to its spin every fixed step, or once.</summary>
public sealed class QuorvaleBodyTorque : Component
{
    public string Comment { get; set; } = string.Empty;

    public bool Impulse { get; set; }

    /// <summary>Euler degrees.</summary>
    public Vector3 Torque { get; set; }

    /// <summary>Whether the torque is drawn between the two bounds.</summary>
    public bool RandomForce { get; set; }

    public Vector3 RandomTorqueMin { get; set; }

    public Vector3 RandomTorqueMax { get; set; }

    public Vector3 ActualTorque { get; private set; }

    public Quaternion ActualTorqueQ { get; private set; } = Quaternion.Identity;

    public bool IsActive { get; private set; }

    /// <summary>Presentation randomness only.</summary>
    public Random Random { get; set; } = Random.Shared;

    public void Activate()
    {
        IsActive = true;
        ActualTorque = RandomForce ? QuorvaleBody.RandomBetween(Random, RandomTorqueMin, RandomTorqueMax) : Torque;
        ActualTorqueQ = HostMath.Euler(ActualTorque);
    }

    public Quaternion Apply()
    {
        if (!IsActive)
        {
            return Quaternion.Identity;
        }
        if (Impulse)
        {
            IsActive = false;
        }
        return ActualTorqueQ;
    }
}

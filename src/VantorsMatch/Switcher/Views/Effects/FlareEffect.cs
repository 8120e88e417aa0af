/*
 * Keeps this object placed on its Target: OnEnable does it at once, then Update repeats
 * UpdateTransform each frame. Enabled without a Target, it logs a warning with its own name and
 * disables itself. A Target that turns null later leaves the last pose standing.
 */
using System.Numerics;
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>A flare that follows a target's place (and, when asked, its scale and turn) every frame.</summary>
public sealed class FlareEffect : Component
{
    public const string NO_TARGET = "FlareEffect: Target of {0} can't be null";

    public Transform? Target { get; set; }

    public Vector3 Offset { get; set; }

    public bool UseTargetRotation { get; set; }

    public bool UseTargetScale { get; set; }

    public Vector3 ScaleOffset { get; set; }

    public float ScaleMultiplier { get; set; } = 1f;

    public void UpdateTransform()
    {
        if (Target == null)
        {
            return;
        }
        Transform.Position = Target.Position + Offset;
        if (UseTargetScale)
        {
            // The multiplier applies before the offset: scale 2, multiplier 1.5 and offset 0.1
            // give 3.1 on an axis.
            Transform.LocalScale = Target.LocalScale * ScaleMultiplier + ScaleOffset;
        }
        if (!UseTargetRotation)
        {
            // World rotation, rewritten every frame, so a turning parent can't carry the flare
            // round.
            Transform.Rotation = Quaternion.Identity;
        }
        else if (Transform.Parent != Target)
        {
            Transform.Rotation = Target.Rotation;
        }
    }

    protected override void OnEnable()
    {
        if (Target == null)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NO_TARGET, Name));
            Enabled = false;
            return;
        }
        UpdateTransform();
    }

    protected override void Update() => UpdateTransform();
}

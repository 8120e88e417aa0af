using System.Numerics;
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>Shows each highlight of the Element4 blocker only while it faces the camera's way; it looks again only when its turn changes.</summary>
public sealed class Element4ToggleHighlightEffect : Component
{
    private Quaternion _oldRot;

    public Transform[] Highlights { get; set; } = [];

    public float Threshold { get; set; } = 0.5f;

    public Vector3 ForwardVector { get; set; } = Vector3.UnitZ;

    protected override void Start()
    {
        _oldRot = Transform.Rotation;
        Toggle();
    }

    protected override void Update()
    {
        var rotation = Transform.Rotation;
        if (Quaternion.Dot(rotation, _oldRot) <= 0.999999f)
        {
            _oldRot = rotation;
            Toggle();
        }
    }

    private void Toggle()
    {
        foreach (var highlight in Highlights)
        {
            highlight.GameObject.SetActive(Vector3.Dot(highlight.Forward, ForwardVector) > Threshold);
        }
    }
}

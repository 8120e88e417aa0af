using Host.Drawing;
using Host.Meshes;
using Host.Objects;

namespace VantorsMatch.Hub.World.Visuals.Unlock;

/// <summary>One world's look in the unlock effect: its two colours, the mesh of the cubes' pieces and its decorations.</summary>
public sealed record HomeUnlockEffectColorMapping
{
    public static readonly HomeUnlockEffectColorMapping Empty = new();

    public string WorldName { get; init; } = string.Empty;

    public Color StartColor { get; init; }

    public Color EndColor { get; init; }

    public Mesh? Mesh { get; init; }

    public GameObjectTemplate? DecorationPrefab { get; init; }
}

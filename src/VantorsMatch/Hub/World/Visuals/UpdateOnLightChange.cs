using Host.Drawing;
using Host.Objects;

namespace VantorsMatch.Hub.World.Visuals;

/// <summary>A world's secondary light: its object's rotation gives the direction, with its colour and intensity.</summary>
public sealed class UpdateOnLightChange : Component
{
    public ThemedLightManager? Man { get; set; }

    public float Intensity { get; set; }

    public Color Col { get; set; } = Color.White;
}

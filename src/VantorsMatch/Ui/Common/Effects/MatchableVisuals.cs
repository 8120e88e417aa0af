using Host.Materials;
using Host.Meshes;

namespace VantorsMatch.Ui.Common.Effects;

/// <summary>The look of a flying tile of one colour: its mesh and its trail's colours.</summary>
public sealed class MatchableVisuals
{
    public Mesh? Mesh { get; set; }

    public ColorGradient? Gradient { get; set; }
}

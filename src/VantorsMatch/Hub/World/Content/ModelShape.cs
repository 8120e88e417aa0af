namespace VantorsMatch.Hub.World.Content;

/// <summary>The solids a model recipe is made of.</summary>
public enum ModelShape
{
    Box = 0,
    Cylinder = 1,
    Cone = 2,

    /// <summary>A gable roof: a prism whose ridge runs along the width.</summary>
    Roof = 3,
    Pyramid = 4,

    /// <summary>A faceted ball, stretched to its size.</summary>
    Sphere = 5,
}

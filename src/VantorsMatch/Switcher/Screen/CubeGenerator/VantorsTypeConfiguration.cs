namespace VantorsMatch.Switcher.Screen.CubeGenerator;

/// <summary>Which generator a scene's cube is built with, with its templates and spacing.</summary>
public sealed class VantorsTypeConfiguration
{
    public VantorsTypeBase? VantorsType { get; set; }
}

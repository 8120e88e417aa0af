namespace VantorsMatch.Switcher.Screen.CubeGenerator;

/// <summary>A generator that places and turns the pieces and leaves their faces as the templates made them.</summary>
public sealed class VantorsEngineCube : VantorsTypeBase
{
    public VantorsEngineCube(VantorsParts parts, float spacing)
    {
        ArgumentNullException.ThrowIfNull(parts);
        VantorsParts = parts;
        Spacing = spacing;
    }

    public override VantorsParts VantorsParts { get; }

    public override float Spacing { get; }
}

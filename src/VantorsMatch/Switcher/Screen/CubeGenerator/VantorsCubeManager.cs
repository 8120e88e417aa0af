using Host.Objects;

namespace VantorsMatch.Switcher.Screen.CubeGenerator;

/// <summary>A stand-alone generated cube: builds one under its own object when it starts.</summary>
public sealed class VantorsCubeManager : Component
{
    public enum CubeSize
    {
        Two = 2,
        Three = 3,
        Four = 4,
        Five = 5,
        Six = 6,
    }

    public VantorsTypeConfiguration? VantorsConfiguration { get; set; }

    public CubeSize Size { get; set; } = CubeSize.Three;

    /// <summary>Keeps one total size whatever the number of pieces.</summary>
    public bool ConstantSize { get; set; } = true;

    public void Build()
    {
        ClearPimblets();
        var type = VantorsConfiguration?.VantorsType;
        if (type == null)
        {
            Log.Error("The VantorsType has not been configured within the Vantors Configuration asset");
            return;
        }
        type.Generate(Transform, (int)Size, ConstantSize, 1f);
    }

    /// <summary>Removes everything under the object, at once, so a rebuild in the same frame starts empty.</summary>
    public void ClearPimblets()
    {
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            Transform.GetChild(i).GameObject.DestroyImmediate();
        }
    }

    protected override void Start() => Build();
}

using Host.Objects;

namespace VantorsMatch.Switcher.Screen.CubeGenerator;

/// <summary>
/// A cube configuration as its data file writes it: the generator ("Original" renames faces and strips stickers by
/// the face map, "EngineCube" does not), the spacing and the piece templates by name (empty: that kind is left out).
/// </summary>
public sealed class VantorsTypeConfigurationSo
{
    public const string ORIGINAL = "Original";
    public const string ENGINE_CUBE = "EngineCube";

    public string Kind { get; set; } = ORIGINAL;

    /// <summary>Between neighbouring piece centres; above a sixth, so that the pieces fall into three layers.</summary>
    public float Spacing { get; set; } = 1f;

    public string Corner { get; set; } = string.Empty;

    public string Edge { get; set; } = string.Empty;

    public string Middle { get; set; } = string.Empty;

    public string Core { get; set; } = string.Empty;

    public FaceMapDictionary FaceMap { get; set; } = new();

    /// <summary>The configuration with its templates looked up by name; throws on a value that cannot be used.</summary>
    public VantorsTypeConfiguration ToConfiguration(Func<string, GameObjectTemplate?> templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        if (!(Spacing > 1f / 6f))
        {
            throw new ArgumentException($"spacing: {Spacing} is not above a sixth, so the pieces would not fall into three layers.");
        }
        var parts = new VantorsParts
        {
            Corner = templates(Corner),
            Edge = templates(Edge),
            Middle = templates(Middle),
            Core = templates(Core),
        };
        VantorsTypeBase type = Kind switch
        {
            ORIGINAL => new VantorsOriginal(parts, Spacing, FaceMap),
            ENGINE_CUBE => new VantorsEngineCube(parts, Spacing),
            _ => throw new ArgumentException($"kind: \"{Kind}\" is neither \"{ORIGINAL}\" nor \"{ENGINE_CUBE}\"."),
        };
        if (type is VantorsOriginal)
        {
            FaceMap.ToDictionary();
        }
        return new VantorsTypeConfiguration { VantorsType = type };
    }
}

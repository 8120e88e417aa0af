using Host.Animation;
using Host.Meshes;
using Host.Objects;

namespace VantorsMatch.Switcher.Views.Tiles;

/// <summary>
/// The pools' rows until each kind has its own view: the matchables by colour and shape, and one plain block for
/// every other look (carrying the view class that the board view's calls expect of the look).
/// </summary>
public static class PlainTileViews
{
    /// <summary>Enough matchables for a full 9 x 9 board and a merge.</summary>
    public const int MATCHABLE_POOL_SIZE = 90;

    public static List<TileViewMapping> Mappings(TileLooks looks)
    {
        ArgumentNullException.ThrowIfNull(looks);
        var mappings = new List<TileViewMapping>
        {
            new()
            {
                Name = "Matchable", Type = TileViewType.Matchable, PoolSize = MATCHABLE_POOL_SIZE, Prewarm = true,
                TileView = Template(nameof(TileViewType.Matchable), looks, matchable: true),
            },
        };
        foreach (var type in Enum.GetValues<TileViewType>())
        {
            if (type is TileViewType.EmptySpace or TileViewType.Matchable)
            {
                continue;
            }
            mappings.Add(new TileViewMapping { Name = type.ToString(), Type = type, TileView = Template(type.ToString(), looks, matchable: false) });
        }
        return mappings;
    }

    private static GameObjectTemplate Template(string name, TileLooks looks, bool matchable) => new(name, root =>
    {
        var model = root.CreateChild("Model");
        // The swap lifts the first animation component of a view toward the camera.
        model.AddComponent<AnimationPlayer>();
        var filter = model.AddComponent<MeshFilter>(f => f.SharedMesh = matchable ? TileLooks.MatchableMesh(0) : TileLooks.Plain);
        var renderer = model.AddComponent<MeshRenderer>(r => r.SharedMaterial = matchable ? looks.MatchableMaterial(0) : looks.PlainMaterial);
        BaseTileView view = matchable
            ? root.AddComponent<MatchableView>(v =>
            {
                v.Looks = looks;
                v.ModelFilter = filter;
                v.IsFlyable = true;
            })
            : AddPlainView(root, name);
        view.Model = model.Transform;
        view.ModelRenderers.Add(renderer);
        view.DefaultMaterial = matchable ? looks.MatchableMaterial(0) : looks.PlainMaterial;
        view.HintMaterial = matchable ? looks.MatchableHintMaterial(0) : looks.PlainHintMaterial;
    });

    private static BaseTileView AddPlainView(GameObject root, string name) => Enum.Parse<TileViewType>(name) switch
    {
        TileViewType.Element15 => root.AddComponent<CalendarView>(),
        TileViewType.Element16 => root.AddComponent<ThreeHpGeneratorView>(),
        TileViewType.Element6 => root.AddComponent<Element6View>(),
        TileViewType.Element20 => root.AddComponent<Element20View>(),
        // Multi-coloured tiles are made through their own call; the plain block serves every other look too.
        _ => root.AddComponent<MultiColoredBaseTileView>(),
    };
}

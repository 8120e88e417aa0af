/*
 * Supplies plots for the building tests without loading a real world. Add turns a short price text
 * into a plot with a real transform in a headless scene, and usually a set piece found through
 * SetPieceOf. Tests hand Active and SetPieceOf to the code they check, and the nested fakes answer
 * with fixed values.
 */
using System.Numerics;
using Host.Loop;
using Host.Objects;
using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Hub.World.Subgrids;

namespace VantorsMatch.Tests.Hub.World.Building;

/// <summary>Plots of a made-up world: each a set piece id, a group, a place and whether it is built.</summary>
internal sealed class FakePlots : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly Host.Scenes.Scene _scene;
    private readonly Dictionary<string, ISetPiece> _pieces = new(StringComparer.Ordinal);

    public FakePlots() => _scene = _host.Scenes.CreateScene("Plots");

    public List<ISubgrid> Active { get; } = new();

    public Host.Scenes.Scene Scene => _scene;

    /// <summary>
    /// Null for a plot added with "?", which is how tests present an unknown piece.
    /// </summary>
    public ISetPiece? SetPieceOf(string id) => _pieces.GetValueOrDefault(id);

    /// <summary>A plot whose piece is priced "S3" (scrap, tier 3) or "G1" (gold, tier 1); "?" has no known piece.</summary>
    public FakeSubgrid Add(string price, int group = 0, bool built = false, Vector3 position = default)
    {
        // The number is the count before adding, so plot_0 and piece_0 belong to index 0 of
        // Active. Tests name plots by that index, so nothing may be removed or reordered.
        var id = "plot_" + Active.Count;
        var plot = new FakeSubgrid(id, "piece_" + Active.Count, group, _scene.CreateGameObject(id).Transform) { Occupied = built };
        plot.GetTransform().Position = position;
        // "?" is handled before parsing, as it has no tier digits. The plot still gets a piece id,
        // but nothing is stored under it.
        if (price != "?")
        {
            // "S3" gives scrap with tier 3; any other first letter gives gold, so "G1" is gold
            // with tier 1.
            var currency = price[0] == 'S' ? CurrencyType.Scrap : CurrencyType.Gold;
            var tier = (WorldPriceTier)int.Parse(price[1..], System.Globalization.CultureInfo.InvariantCulture);
            _pieces[plot.GetSetPieceId()] = new FakeSetPiece(plot.GetSetPieceId(), new SetPiecePrice(currency, tier));
        }
        Active.Add(plot);
        return plot;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Only the ids, the group, the transform and Occupied carry data. The building and animation
    /// calls do nothing or finish at once, so these plots cannot show that a build took place.
    /// </summary>
    internal sealed class FakeSubgrid(string id, string setPieceId, int group, Transform transform) : ISubgrid
    {
        public bool Occupied { get; set; }

        public string GetSetPieceId() => setPieceId;

        public int GetGroupId() => group;

        public Transform GetTransform() => transform;

        public string GetId() => id;

        public void SetCubeBuildableState(bool canBuild, bool whenInitialized)
        {
        }

        public void SetUnlocked(bool unlocked)
        {
        }

        public GameObject? GetCubeGameObjectEditor() => null;

        public Transform GetCubeParentTransform() => transform;

        public SetPieceSo? GetSetPieceSo() => null;

        public Transform GetBuildingModelTransform() => transform;

        public Task BuildSetPiece(ISetPiece setPiece) => Task.CompletedTask;

        public void PlaceSetPieceWithRotation(GameObject? setPiece, float stageZeroThreshold)
        {
        }

        /// <summary>
        /// Fixed, even for a gold plot. Whether a plot is premium has to be read from its set
        /// piece, which derives it from the currency.
        /// </summary>
        public bool IsPremium() => false;

        public Task PlayCubeAnimation(CancellationToken cancellationToken) => Task.CompletedTask;

        public void SetId(string newId)
        {
        }

        public Vector3 GetBuildCardWorldPosition() => transform.Position;

        public Task AnimateBuildSetPiece(CancellationToken cancellationToken) => Task.CompletedTask;

        public void CancelBuildAnimation()
        {
        }
    }

    /// <summary>
    /// Id, name and asset keys all come from the one id, so each piece's are distinct; the keys
    /// name no real assets.
    /// </summary>
    private sealed class FakeSetPiece(string id, SetPiecePrice price) : ISetPiece
    {
        public string Id => id;

        public string Name => id;

        public string ModelReferenceKey => id + "/model";

        public string IconReferenceKey => id + "/icon";

        public SetPiecePrice Price => price;

        public WorldScoreTier Score => default;

        public IReadOnlyList<IReward> Rewards => [];

        /// <summary>
        /// Any currency other than scrap makes a piece premium.
        /// </summary>
        public bool IsPremium => price.CurrencyType != CurrencyType.Scrap;

        public SetPieceType SetPieceType => SetPieceType.Building;
    }
}

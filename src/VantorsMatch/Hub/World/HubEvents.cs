using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using SharedModel.Rewards;
using SharedModel.Worlds;

namespace VantorsMatch.Hub.World;

/// <summary>
/// The hub scope's event hub: one per hub visit. Every event but <see cref="OnSubgridsInitialized"/> starts with a
/// handler that does nothing, so it can be raised without a check (setting none puts the no-op back); subscribers
/// add their handler when they start and remove it when they are disposed. Raising calls the subscribers at once, in
/// the order they subscribed.
/// </summary>
public sealed class HubEvents
{
    private Action<CurrencyType> _onBuildSetPiecePressed = NoOp.Currency;
    private Action _onCurrentWorldLoaded = NoOp.Plain;
    private DecorationSpawned _onDecorationSpawned = NoOp.Decoration;
    private HideStageUi _onHideStageUi = NoOp.Hide;
    private SetPieceBoughtHandler _onSetPieceBought = NoOp.Bought;
    private ShowStageUi _onShowStageUi = NoOp.Show;
    private Action<int> _onStageLevelUpdated = NoOp.Level;
    private StagePointsPreviewUpdatedHandler _onStagePointsPreviewUpdated = NoOp.Preview;
    private StagePointsUpdatedHandler _onStagePointsUpdated = NoOp.Points;
    private Action _onTransitionToBuildStarted = NoOp.Plain;
    private Action _onTransitionToWorldFinished = NoOp.Plain;

    /// <summary>A set piece was built on the plot with this id; the position is the plot's.</summary>
    public delegate void SetPieceBoughtHandler(ISetPiece setPiece, Vector3 position, string subgridId);

    /// <summary>The stage points are about to change by the score of this set piece (added unless removeBuilding).</summary>
    public delegate void StagePointsPreviewUpdatedHandler(ISetPiece setPiece, bool removeBuilding);

    /// <summary>The current world's stage points were recounted.</summary>
    public delegate void StagePointsUpdatedHandler(int currentPoints, int currentStageLevel);

    /// <summary>A decoration of the world appeared at this position.</summary>
    public delegate void DecorationSpawned(Vector3 position);

    public delegate void ShowStageUi();

    public delegate void HideStageUi();

    /// <summary>The player confirmed the purchase of a set piece priced in this currency.</summary>
    [AllowNull]
    public Action<CurrencyType> OnBuildSetPiecePressed
    {
        get => _onBuildSetPiecePressed;
        set => _onBuildSetPiecePressed = value ?? NoOp.Currency;
    }

    /// <summary>The world to show became the current world; its objects are not loaded yet.</summary>
    [AllowNull]
    public Action OnCurrentWorldLoaded
    {
        get => _onCurrentWorldLoaded;
        set => _onCurrentWorldLoaded = value ?? NoOp.Plain;
    }

    [AllowNull]
    public DecorationSpawned OnDecorationSpawned
    {
        get => _onDecorationSpawned;
        set => _onDecorationSpawned = value ?? NoOp.Decoration;
    }

    [AllowNull]
    public HideStageUi OnHideStageUi
    {
        get => _onHideStageUi;
        set => _onHideStageUi = value ?? NoOp.Hide;
    }

    [AllowNull]
    public SetPieceBoughtHandler OnSetPieceBought
    {
        get => _onSetPieceBought;
        set => _onSetPieceBought = value ?? NoOp.Bought;
    }

    [AllowNull]
    public ShowStageUi OnShowStageUi
    {
        get => _onShowStageUi;
        set => _onShowStageUi = value ?? NoOp.Show;
    }

    /// <summary>The current world reached this stage level.</summary>
    [AllowNull]
    public Action<int> OnStageLevelUpdated
    {
        get => _onStageLevelUpdated;
        set => _onStageLevelUpdated = value ?? NoOp.Level;
    }

    [AllowNull]
    public StagePointsPreviewUpdatedHandler OnStagePointsPreviewUpdated
    {
        get => _onStagePointsPreviewUpdated;
        set => _onStagePointsPreviewUpdated = value ?? NoOp.Preview;
    }

    [AllowNull]
    public StagePointsUpdatedHandler OnStagePointsUpdated
    {
        get => _onStagePointsUpdated;
        set => _onStagePointsUpdated = value ?? NoOp.Points;
    }

    /// <summary>The active plots of the entered world are known; empty until someone listens, so the raiser checks.</summary>
    public Action? OnSubgridsInitialized { get; set; }

    /// <summary>Travel to another world began.</summary>
    [AllowNull]
    public Action OnTransitionToBuildStarted
    {
        get => _onTransitionToBuildStarted;
        set => _onTransitionToBuildStarted = value ?? NoOp.Plain;
    }

    /// <summary>A world was entered and shown.</summary>
    [AllowNull]
    public Action OnTransitionToWorldFinished
    {
        get => _onTransitionToWorldFinished;
        set => _onTransitionToWorldFinished = value ?? NoOp.Plain;
    }

    // One shared, stateless handler per event type.
    private static class NoOp
    {
        public static readonly Action Plain = static () => { };
        public static readonly Action<CurrencyType> Currency = static _ => { };
        public static readonly Action<int> Level = static _ => { };
        public static readonly DecorationSpawned Decoration = static _ => { };
        public static readonly HideStageUi Hide = static () => { };
        public static readonly ShowStageUi Show = static () => { };
        public static readonly SetPieceBoughtHandler Bought = static (_, _, _) => { };
        public static readonly StagePointsPreviewUpdatedHandler Preview = static (_, _) => { };
        public static readonly StagePointsUpdatedHandler Points = static (_, _) => { };
    }
}

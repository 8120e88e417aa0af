using System.Numerics;
using Host.Objects;
using VantorsMatch.Economy.Design.Progression;
using SharedModel.Worlds;

namespace VantorsMatch.Hub.World.Subgrids;

/// <summary>A buildable plot of a world: the one set piece that belongs on it, its cube, and its built state.</summary>
public interface ISubgrid
{
    /// <summary>The id of the plot's set piece; empty when the plot has none.</summary>
    string GetSetPieceId();

    /// <summary>The build group: the build flow offers the lowest group that still has unbuilt plots.</summary>
    int GetGroupId();

    bool Occupied { get; set; }

    Transform GetTransform();

    /// <summary>Unique within the world: the key under which a built piece is stored.</summary>
    string GetId();

    void SetCubeBuildableState(bool canBuild, bool whenInitialized);

    void SetUnlocked(bool unlocked);

    GameObject? GetCubeGameObjectEditor();

    Transform GetCubeParentTransform();

    SetPieceSo? GetSetPieceSo();

    Transform GetBuildingModelTransform();

    /// <summary>Places the piece's model, not yet visible (it grows in through <see cref="AnimateBuildSetPiece"/>).</summary>
    Task BuildSetPiece(ISetPiece setPiece);

    /// <summary>Places an already made model at once, as a world load restores it.</summary>
    void PlaceSetPieceWithRotation(GameObject? setPiece, float stageZeroThreshold);

    bool IsPremium();

    Task PlayCubeAnimation(CancellationToken cancellationToken);

    void SetId(string id);

    Vector3 GetBuildCardWorldPosition();

    Task AnimateBuildSetPiece(CancellationToken cancellationToken);

    void CancelBuildAnimation();
}

using System.Numerics;
using Host.Objects;
using Host.Tasks;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Hub.World.Animations;

namespace VantorsMatch.Hub.World.Subgrids;

/// <summary>
/// A building that stands in the world from the start, broken, and is repaired instead of built: it has no cube and
/// no platform, and building it plays its repair.
/// </summary>
public sealed class NarrativeBuilding : Component, ISubgrid
{
    public string Id { get; set; } = string.Empty;

    public int GroupId { get; set; }

    public SetPieceSo? SetPieceSo { get; set; }

    public NarrativeBuildingAnimationController? NarrativeBuildingAnimationController { get; set; }

    /// <summary>Where the building's card is anchored.</summary>
    public Transform? BuildingCardTransform { get; set; }

    public DecorationReveal? DecorationReveal { get; set; }

    public bool Occupied { get; set; }

    public string GetSetPieceId() => SetPieceSo?.Id ?? string.Empty;

    public int GetGroupId() => GroupId;

    public Transform GetTransform() => BuildingCardTransform ?? Transform;

    public string GetId() => Id;

    public void SetId(string id) => Id = id;

    public void SetCubeBuildableState(bool canBuild, bool whenInitialized)
    {
    }

    public void SetUnlocked(bool unlocked)
    {
    }

    public GameObject? GetCubeGameObjectEditor() => null;

    public Transform GetCubeParentTransform() => Transform;

    public SetPieceSo? GetSetPieceSo() => SetPieceSo;

    public Transform GetBuildingModelTransform() => Transform;

    public Task BuildSetPiece(ISetPiece setPiece)
    {
        Occupied = true;
        DecorationReveal?.AnimateIn();
        return Task.CompletedTask;
    }

    /// <summary>The building is its own model: the object passed in is not used.</summary>
    public void PlaceSetPieceWithRotation(GameObject? setPiece, float stageZeroThreshold)
    {
        NarrativeBuildingAnimationController?.PlayIdle(true);
        Occupied = true;
        DecorationReveal?.SetVisible(true, stageZeroThreshold);
    }

    /// <summary>Whatever its set piece costs.</summary>
    public bool IsPremium() => false;

    public Task PlayCubeAnimation(CancellationToken cancellationToken) => Task.CompletedTask;

    public Vector3 GetBuildCardWorldPosition() => (BuildingCardTransform ?? Transform).Position;

    public async Task AnimateBuildSetPiece(CancellationToken cancellationToken)
    {
        var controller = NarrativeBuildingAnimationController;
        if (controller == null)
        {
            return;
        }
        controller.PlayRepair();
        controller.SetInteractionColliderEnabled(false);
        await HostTask.Delay(controller.GetRepairAnimationLength(), cancellationToken);
        controller.PlayIdle(true);
        controller.SetInteractionColliderEnabled(true);
    }

    public void CancelBuildAnimation()
    {
        NarrativeBuildingAnimationController?.PlayIdle(true);
        NarrativeBuildingAnimationController?.SetInteractionColliderEnabled(true);
    }

    /// <summary>Poses the building fixed or broken without playing anything; a content aid.</summary>
    public void SetAnimationsInEditor(bool unlocked) => NarrativeBuildingAnimationController?.PlayIdle(unlocked);
}

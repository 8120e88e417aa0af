using Host.Container;
using Host.Objects;
using Host.Scenes;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Hub.Events.SkyTrials;

/// <summary>The race's scene in the hub's sky while its dialog is open, with the player and the opponents on its platforms. One per dialog scope.</summary>
public sealed class SkyTrialsRaceScene
{
    public const int MAX_AVATARS = 12;

    private readonly UiSkyTrialsDialogView _view;
    private readonly IObjectResolver _resolver;
    private readonly ISkyTrialsService _skyTrials;
    private readonly IPlayerProfileService _profiles;

    public SkyTrialsRaceScene(UiSkyTrialsDialogView view, IObjectResolver resolver, ISkyTrialsService skyTrials, IPlayerProfileService profiles)
    {
        _view = view;
        _resolver = resolver;
        _skyTrials = skyTrials;
        _profiles = profiles;
    }

    public SkyTrialsWorldHandler? WorldHandler { get; private set; }

    /// <summary>Places the race's scene in the given scene; answers the camera settings it asks for (the defaults without one).</summary>
    public SkyTrialsCameraSettings Place(Scene scene)
    {
        var template = _view.GetSkyTrialsWorldTemplate();
        var world = _resolver.Instantiate(template, scene);
        WorldHandler = world.GetComponent<SkyTrialsWorldHandler>();
        return WorldHandler?.GetCameraSettings() ?? new SkyTrialsCameraSettings();
    }

    /// <summary>The player and the opponents, where the player last saw the race.</summary>
    public void CreateAvatars(SkyTrialsWorldHandler world, int lastSeenProgress)
    {
        ArgumentNullException.ThrowIfNull(world);
        var (player, others) = _skyTrials.GetAvatarsData(_profiles.GetPlayerProfile().AvatarId, MAX_AVATARS);
        world.CreateAvatars(player, others, lastSeenProgress);
    }

    public void Remove()
    {
        if (WorldHandler != null && !WorldHandler.GameObject.IsDestroyed)
        {
            WorldHandler.GameObject.Destroy();
        }
    }
}

using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Time;

namespace VantorsMatch.LiveEvents.OstrelsChallenge;

/// <summary>
/// Once a second while the hub is the loaded scene, brings the challenge to its next period as soon as the current one
/// has ended, so the hub never shows an ended period as running.
/// </summary>
public sealed class OstrelsChallengeStateTimer
{
    private readonly PeriodicUpdater _periodicUpdater;
    private readonly SceneLoadingEvents _sceneLoadingEvents;
    private readonly ITimeProvider _timeProvider;
    private readonly Action _perSecondUpdate;
    private readonly Action<string> _onSceneLoaded;
    private IOstrelsChallengeService? _challenge;
    private bool _inHub;

    public OstrelsChallengeStateTimer(PeriodicUpdater periodicUpdater, SceneLoadingEvents sceneLoadingEvents, ITimeProvider timeProvider)
    {
        _periodicUpdater = periodicUpdater;
        _sceneLoadingEvents = sceneLoadingEvents;
        _timeProvider = timeProvider;
        _perSecondUpdate = PerSecondUpdate;
        _onSceneLoaded = OnSceneLoadingInitCompleted;
    }

    /// <summary>Called once by the challenge's service as it is made: from then on the timer follows the loaded scene.</summary>
    public void Bind(IOstrelsChallengeService challenge)
    {
        ArgumentNullException.ThrowIfNull(challenge);
        if (_challenge != null)
        {
            throw new InvalidOperationException("The challenge's state timer is bound to a service already.");
        }
        _challenge = challenge;
        _sceneLoadingEvents.OnSceneLoadingInitCompleted += _onSceneLoaded;
    }

    /// <summary>Starts the ticks (the first at once) as the service starts.</summary>
    public void Run() => _periodicUpdater.Add(_perSecondUpdate, true);

    public void Unbind()
    {
        _periodicUpdater.Remove(_perSecondUpdate);
        _sceneLoadingEvents.OnSceneLoadingInitCompleted -= _onSceneLoaded;
    }

    private void PerSecondUpdate()
    {
        if (_challenge is not { } challenge)
        {
            return;
        }
        var end = challenge.GetEventEndTime();
        if (_inHub && challenge.GetRemainingTime() < 1 && end != 0 && end < _timeProvider.UnixTimestampUtc)
        {
            challenge.UpdateState();
        }
    }

    private void OnSceneLoadingInitCompleted(string sceneName) =>
        _inHub = sceneName == nameof(Foundation.GameStates.GameStateId.Hub);
}

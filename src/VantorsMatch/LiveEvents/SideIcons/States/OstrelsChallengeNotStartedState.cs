/*
 * Picks one of two looks on Enter by asking the feature service, and remembers the answer for
 * Exit. The available look subscribes to the service and to the icon's timer, whose events make
 * the presenter switch to the ongoing state or enter this one afresh. The locked look subscribes
 * to nothing, so no event handled here leads out of it.
 */
using VantorsMatch.Foundation.Features;
using VantorsMatch.LiveEvents.OstrelsChallenge;

namespace VantorsMatch.LiveEvents.SideIcons.States;

/// <summary>
/// No run yet: the start text, or, below the challenge's unlock level, the locked look with that level, which stays
/// until the hub is built again.
/// </summary>
public sealed class OstrelsChallengeNotStartedState : ISideIconState
{
    private readonly SideIconsPresenter _presenter;
    private readonly SideIconData _data;
    private readonly IOstrelsChallengeService _service;
    private readonly IFeatureAvailabilityService _features;
    private readonly IFeatureUnlockLevels _unlockLevels;
    private readonly SideIconOstrelsChallengeView _view;
    /// <summary>
    /// Holds the answer from the last Enter, so that Exit undoes just what that Enter did, even if
    /// the feature has become available in between.
    /// </summary>
    private bool _isFeatureAvailable = true;

    public OstrelsChallengeNotStartedState(
        SideIconsPresenter presenter,
        SideIconData data,
        IOstrelsChallengeService service,
        IFeatureAvailabilityService features,
        IFeatureUnlockLevels unlockLevels)
    {
        _presenter = presenter;
        _data = data;
        _service = service;
        _features = features;
        _unlockLevels = unlockLevels;
        _view = (SideIconOstrelsChallengeView)data.SideIconView;
    }

    public void Enter()
    {
        _isFeatureAvailable = _features.IsFeatureAvailable(FeatureType.OstrelsChallenge);
        if (!_isFeatureAvailable)
        {
            _view.SetLockState(_unlockLevels.GetUnlockLevelForFeature(FeatureType.OstrelsChallenge));
            _data.ShouldUpdateEndTime = false;
            return;
        }
        // The flag is cleared after this call, so whatever the presenter leaves in it, the state
        // ends with false and the start text is not meant to give way to a countdown.
        _presenter.UpdateOstrelsChallengeTimer();
        _data.ShouldUpdateEndTime = false;
        _view.SetStartText();
        _service.OnEventStarted += OnEventStarted;
        _data.OnTimerFinished += OnTimerFinished;
    }

    public void Update()
    {
    }

    public void Exit()
    {
        if (!_isFeatureAvailable)
        {
            return;
        }
        _service.OnEventStarted -= OnEventStarted;
        _data.OnTimerFinished -= OnTimerFinished;
    }

    private void OnEventStarted() => _presenter.SetOstrelsChallengeIconStateOngoing();

    // The period is over: entering again reads the next period's end.
    private void OnTimerFinished() => _presenter.SetOstrelsChallengeIconStateNotStarted();
}

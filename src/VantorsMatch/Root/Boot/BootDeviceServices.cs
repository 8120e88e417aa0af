/*
 * Starts the services that depend on the device, in one synchronous call made by BootGameState
 * after the player is synced. Start sets up the quality level every time, and Helpshift only when
 * its feature is available. Nothing is caught here, so an exception reaches the boot state before
 * it has asked for the next state.
 */
using VantorsMatch.Foundation.Features;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Support;

namespace VantorsMatch.Root.Boot;

/// <summary>The boot's last step before the next state: the device's quality level, and the player support when it is switched on.</summary>
public sealed class BootDeviceServices
{
    private readonly IQualityLevelManager _qualityLevelManager;
    private readonly IFeatureAvailabilityService _featureAvailabilityService;
    private readonly IHelpshiftInitializer _helpshiftInitializer;
    private readonly IHelpshiftSessionHandler _helpshiftSessionHandler;

    public BootDeviceServices(
        IQualityLevelManager qualityLevelManager,
        IFeatureAvailabilityService featureAvailabilityService,
        IHelpshiftInitializer helpshiftInitializer,
        IHelpshiftSessionHandler helpshiftSessionHandler)
    {
        _qualityLevelManager = qualityLevelManager;
        _featureAvailabilityService = featureAvailabilityService;
        _helpshiftInitializer = helpshiftInitializer;
        _helpshiftSessionHandler = helpshiftSessionHandler;
    }

    public void Start()
    {
        _qualityLevelManager.Initialize();
        // Asked once per Start, so a later change of the feature has no effect here; the
        // initializer runs before the session handler.
        if (_featureAvailabilityService.IsFeatureAvailable(FeatureType.HelpshiftSupport))
        {
            _helpshiftInitializer.Initialize();
            _helpshiftSessionHandler.Initialize();
        }
    }
}

namespace VantorsMatch.Hub.Screens.RateUs;

/// <summary>How a step of the store's in-app review ended.</summary>
public enum ReviewErrorCode
{
    NoError = 0,
    PlayStoreNotFound = 1,
    ErrorRequestingFlow = 2,
    ErrorLaunchingFlow = 3,
}

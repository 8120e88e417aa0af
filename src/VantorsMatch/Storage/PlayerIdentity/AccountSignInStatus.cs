/*
 * Names the steps and outcomes of an account sign-in.
 */
namespace VantorsMatch.Storage.PlayerIdentity;

public enum AccountSignInStatus
{
    NotStarted = 0,
    Started = 1,
    GetAuthCodeDone = 2,
    ProviderValidationDone = 3,
    Failed = 4,
    Finished = 5,
    NoInternet = 6,
}

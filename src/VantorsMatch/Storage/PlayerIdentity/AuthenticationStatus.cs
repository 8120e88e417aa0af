/*
 * Tells how far credentials are established; the default value is Unauthenticated, not
 * Uninitialized.
 */
namespace VantorsMatch.Storage.PlayerIdentity;

public enum AuthenticationStatus
{
    Unauthenticated = 0,
    UnauthenticatedCachedCredentials = 1,
    Authenticated = 2,
    Uninitialized = 3,
}

using VantorsMatch.Storage.Backend;

namespace VantorsMatch.Storage.PlayerIdentity;

/// <summary>Links a provider account to the player at the backend.</summary>
public interface IPlatformService
{
    Task<BackendResult<AccountValidationResponse>> ValidatePlatformAccount(PlatformPayload payload);
}

namespace VantorsMatch.Foundation.Consent;

/// <summary>A consent that is never asked: as if the player had agreed.</summary>
public sealed class NonIosAttHelper : IAttHelper
{
    public Task RequestAuthorizationTracking() => Task.CompletedTask;

    public bool HasAcceptedAtt() => true;

    public bool HasMadeChoice() => true;
}

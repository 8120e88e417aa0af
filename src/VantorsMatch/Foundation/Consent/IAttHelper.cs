namespace VantorsMatch.Foundation.Consent;

/// <summary>The player's consent to personalised ads, asked once and remembered in the preferences.</summary>
public interface IAttHelper
{
    /// <summary>Asks for the consent unless the player has answered before; completes when the question is answered.</summary>
    Task RequestAuthorizationTracking();

    bool HasAcceptedAtt();

    bool HasMadeChoice();
}

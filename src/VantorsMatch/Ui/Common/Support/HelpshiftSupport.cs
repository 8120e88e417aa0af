/*
 * Builds a nested configuration afresh on each ShowConversion call, so it carries the player id of
 * that moment, and passes it to the provider's SDK. LocalHelpshiftSdk reads the id back along the
 * same path, "cifs", "player_id", "value", so a change to the keys or the nesting must be made on
 * both sides.
 */
using VantorsMatch.Storage.PlayerIdentity;

namespace VantorsMatch.Ui.Common.Support;

/// <summary>Opens the support screens with the player's backend id as the issue field "player_id", in full privacy.</summary>
public sealed class HelpshiftSupport : ISupport
{
    public const string CUSTOM_ISSUE_FIELDS = "cifs";
    public const string PLAYER_ID_FIELD = "player_id";
    public const string FULL_PRIVACY = "fullPrivacy";

    private readonly IHelpshiftProvider _provider;
    private readonly IPlayerIdentityService _playerIdentityService;

    public HelpshiftSupport(IHelpshiftProvider provider, IPlayerIdentityService playerIdentityService)
    {
        _provider = provider;
        _playerIdentityService = playerIdentityService;
    }

    public void ShowConversion()
    {
        var configuration = new Dictionary<string, object>(StringComparer.Ordinal)
        {
            [CUSTOM_ISSUE_FIELDS] = new Dictionary<string, object>(StringComparer.Ordinal)
            {
                [PLAYER_ID_FIELD] = new Dictionary<string, object>(StringComparer.Ordinal)
                {
                    ["type"] = "singleline",
                    ["value"] = _playerIdentityService.PlayerId.ToString(),
                },
            },
            [FULL_PRIVACY] = true,
        };
        // When the provider returns null, the request ends here without a screen or a log entry.
        _provider.GetHelpshift()?.ShowFAQs(configuration);
    }
}

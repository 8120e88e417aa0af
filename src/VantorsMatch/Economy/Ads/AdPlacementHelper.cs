/*
 * Maps a placement to a fixed name; a value without its own arm throws, so a new placement needs
 * one here.
 */
namespace VantorsMatch.Economy.Ads;

public static class AdPlacementHelper
{
    public const string GAME_OVER_PLACEMENT = "Game_Over";

    /// <summary>The ad network's name of the placement.</summary>
    public static string ToIronSourcePlacement(AdPlacement placement) => placement switch
    {
        AdPlacement.Egp => GAME_OVER_PLACEMENT,
        _ => throw new ArgumentOutOfRangeException(nameof(placement), placement, null),
    };
}

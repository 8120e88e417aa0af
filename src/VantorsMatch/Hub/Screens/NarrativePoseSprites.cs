/*
 * Holds one picture key per pose and turns a pose into its key through GetSprite, while Keys lists
 * them all at once.
 */
namespace VantorsMatch.Hub.Screens;

/// <summary>The picture keys of a character's five poses.</summary>
public sealed class NarrativePoseSprites
{
    public string Happy { get; set; } = string.Empty;

    public string Gloomy { get; set; } = string.Empty;

    public string Cheering { get; set; } = string.Empty;

    public string Determined { get; set; } = string.Empty;

    public string Wondering { get; set; } = string.Empty;

    /// <summary>A pose outside the five shows the happy picture.</summary>
    public string GetSprite(NarrativePose pose) => pose switch
    {
        NarrativePose.Gloomy => Gloomy,
        NarrativePose.Cheering => Cheering,
        NarrativePose.Determined => Determined,
        NarrativePose.Wondering => Wondering,
        _ => Happy,
    };

    /// <summary>
    /// Yields the keys in the order of the enum's values. A pose without a picture still yields its
    /// empty string, so callers must expect empty keys.
    /// </summary>
    public IEnumerable<string> Keys()
    {
        yield return Happy;
        yield return Gloomy;
        yield return Cheering;
        yield return Determined;
        yield return Wondering;
    }
}

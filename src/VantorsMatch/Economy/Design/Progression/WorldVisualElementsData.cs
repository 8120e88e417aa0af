using Newtonsoft.Json;
using SharedModel.Worlds;

namespace VantorsMatch.Economy.Design.Progression;

/// <summary>A world's colours, the keys of its drawn pictures and the names of its sounds.</summary>
public sealed class WorldVisualElementsData
{
    [JsonProperty("primaryColor", Required = Required.Always)]
    public ColorData PrimaryColor { get; init; }

    [JsonProperty("silhouetteColor", Required = Required.Always)]
    public ColorData SilhouetteColor { get; init; }

    [JsonProperty("narrativeGlowColor", Required = Required.Always)]
    public ColorData NarrativeGlowColor { get; init; }

    [JsonProperty("iconReference")]
    public string? IconReference { get; init; }

    [JsonProperty("silhouetteReference")]
    public string? SilhouetteReference { get; init; }

    [JsonProperty("flatReference")]
    public string? FlatReference { get; init; }

    [JsonProperty("simplifiedIconReferenceKey")]
    public string? SimplifiedIconReferenceKey { get; init; }

    [JsonProperty("worldLockedImageReferenceKey")]
    public string? WorldLockedImageReferenceKey { get; init; }

    [JsonProperty("worldPlatformColorsReferenceKey")]
    public string? WorldPlatformColorsReferenceKey { get; init; }

    /// <summary>The name of the world's music.</summary>
    [JsonProperty("worldMusic")]
    public string? WorldMusic { get; init; }

    [JsonProperty("worldSelectedAudioEvent")]
    public string? WorldSelectedAudioEvent { get; init; }

    [JsonProperty("worldAmbienceEnterSound")]
    public string? WorldAmbienceEnterSound { get; init; }

    [JsonProperty("worldAmbienceExitSound")]
    public string? WorldAmbienceExitSound { get; init; }

    [JsonProperty("worldAmbienceLoopSound")]
    public string? WorldAmbienceLoopSound { get; init; }

    /// <summary>
    /// Colours as "#RRGGBBAA". The asset's flat picture is the model's simplified icon and the asset's simplified icon
    /// the model's flat one: the two names mean the same pictures seen from either side.
    /// </summary>
    public IWorldVisualElements GetVisualElements() => new WorldVisualElements(
        PrimaryColor.ToHtmlRgba(),
        SilhouetteColor.ToHtmlRgba(),
        NarrativeGlowColor.ToHtmlRgba(),
        Key(IconReference),
        Key(SilhouetteReference),
        Key(FlatReference),
        Key(SimplifiedIconReferenceKey),
        Key(WorldPlatformColorsReferenceKey),
        Key(WorldLockedImageReferenceKey),
        Key(WorldMusic),
        Key(WorldSelectedAudioEvent),
        Key(WorldAmbienceEnterSound),
        Key(WorldAmbienceExitSound),
        Key(WorldAmbienceLoopSound));

    private static string Key(string? reference) => reference ?? string.Empty;
}

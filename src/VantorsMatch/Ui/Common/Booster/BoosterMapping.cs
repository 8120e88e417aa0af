/*
 * Carries one booster's catalogue data from JSON to the booster button, its sounds and the
 * purchase dialog. Properties marked Required.Always make deserialization fail when the value is
 * missing or null; the others keep their initial value when left out.
 */
using Newtonsoft.Json;
using SharedModel.Switcher;

namespace VantorsMatch.Ui.Common.Booster;

/// <summary>One booster's entry of the designers' catalogue.</summary>
public sealed class BoosterMapping : ISwitcherBoosterData
{
    /// <summary>A label for the designers; no code reads it.</summary>
    [JsonProperty("name")]
    public string Name { get; init; } = string.Empty;

    [JsonProperty("boosterType", Required = Required.Always)]
    public BoosterType BoosterType { get; init; }

    [JsonProperty("boosterBoosterSprite", Required = Required.Always)]
    public string BoosterSprite { get; init; } = string.Empty;

    [JsonProperty("boosterBlurSprite")]
    public string BoosterBlurSprite { get; init; } = string.Empty;

    /// <summary>
    /// The null! initial value is never seen after a successful read, because a missing or null
    /// entry is rejected.
    /// </summary>
    [JsonProperty("localizationTitleKey", Required = Required.Always)]
    public LocalizedText LocalizedTitle { get; init; } = null!;

    [JsonProperty("localizationDescriptionKey", Required = Required.Always)]
    public LocalizedText LocalizedDescription { get; init; } = null!;

    [JsonProperty("boosterPrice")]
    public int BoosterPrice { get; init; }

    [JsonProperty("amount")]
    public int Amount { get; init; }

    /// <summary>
    /// May be empty; a filled value must be in Rewards.BoosterModels, or BoosterMappingsSo.Checked
    /// throws.
    /// </summary>
    [JsonProperty("icon3D")]
    public string Icon3d { get; init; } = string.Empty;

    /// <summary>
    /// Empty means switching on is silent.
    /// </summary>
    [JsonProperty("enableSoundEventName")]
    public string EnableSoundEventName { get; init; } = string.Empty;

    [JsonProperty("disableSoundEventName")]
    public string DisableSoundEventName { get; init; } = string.Empty;
}

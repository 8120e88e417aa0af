using Newtonsoft.Json;

namespace VantorsMatch.Economy.Design.Events;

/// <summary>The look of the win-streak widget at one streak level: the sprite keys of its parts.</summary>
public readonly record struct UiStreakData(
    [property: JsonProperty("StreakLevel", Required = Required.Always)] int StreakLevel,
    [property: JsonProperty("StreakSnakeSprite")] string? StreakSnakeSprite,
    [property: JsonProperty("StreakProgressSprite")] string? StreakProgressSprite,
    [property: JsonProperty("StreakRewardSprite")] string? StreakRewardSprite);

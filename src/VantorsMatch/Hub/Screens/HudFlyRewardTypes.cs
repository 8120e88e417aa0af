using Host.Objects;

namespace VantorsMatch.Hub.Screens;

/// <summary>The fly item made for a reward type id ("Scrap", "Gold", "Booster", "SetPiece", "EndOfContent").</summary>
public sealed record HudFlyRewardTypes(string Id, GameObjectTemplate Prefab);

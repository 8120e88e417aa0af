using Host.Objects;

namespace VantorsMatch.Ui.Common.Booster;

/// <summary>What a booster button shows in one state: the object shown only then, and the housing picture of pre-game buttons.</summary>
public sealed record UiBoosterData(UiBoosterState BoosterState, GameObject? BoosterStateTransform, string? HousingSprite);

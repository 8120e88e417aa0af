using Host.Objects;
using SharedModel.Rewards;

namespace VantorsMatch.Ui.Framework.Dialog;

/// <summary>The drawn picture (by its key) and the 3D icon of one kind of reward icon; either may be absent.</summary>
public readonly record struct IconMapping(IconRewardType IconRewardType, string? IconSprite, GameObjectTemplate? Icon3D);

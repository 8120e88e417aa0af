using Host.Drawing;
using Host.Objects;
using SharedModel.Rewards;

namespace VantorsMatch.Ui.Framework.Dialog;

/// <summary>The sprite and the 3D icon of one kind of reward icon; either may be absent.</summary>
public readonly record struct IconMapping(IconRewardType IconRewardType, Sprite? IconSprite, GameObjectTemplate? Icon3D);

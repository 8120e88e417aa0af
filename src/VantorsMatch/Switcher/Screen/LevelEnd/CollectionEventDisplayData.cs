using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>The running collections event as the consequence texts show it: its target's picture and names.</summary>
public sealed record CollectionEventDisplayData(string? EventTargetSprite, ILocalizedValue TargetItemName, ILocalizedValue TargetItemNameConsequences);

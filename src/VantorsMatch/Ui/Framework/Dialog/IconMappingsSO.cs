using SharedModel.Rewards;

namespace VantorsMatch.Ui.Framework.Dialog;

/// <summary>The reward icons by kind, as the designers map them.</summary>
public sealed class IconMappingsSO
{
    public IconMappingsSO(IReadOnlyList<IconMapping> icons)
    {
        Icons = icons ?? throw new ArgumentNullException(nameof(icons));
    }

    public IReadOnlyList<IconMapping> Icons { get; }

    /// <summary>The first mapping of the kind; a kind without one gives an empty mapping of kind None.</summary>
    public IconMapping GetIcon(IconRewardType type)
    {
        foreach (var icon in Icons)
        {
            if (icon.IconRewardType == type)
            {
                return icon;
            }
        }
        return new IconMapping(IconRewardType.None, null, null);
    }
}

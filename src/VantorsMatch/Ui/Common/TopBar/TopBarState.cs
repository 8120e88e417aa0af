namespace VantorsMatch.Ui.Common.TopBar;

/// <summary>One look of the top bar: which items show, which are lifted above dialogs, which take taps.</summary>
public sealed record TopBarState
{
    public TopBarState()
    {
    }

    public TopBarState(TopBarState other)
    {
        ArgumentNullException.ThrowIfNull(other);
        GoldClickable = other.GoldClickable;
        LifeClickable = other.LifeClickable;
        ScrapClickable = other.ScrapClickable;
        ShowGold = other.ShowGold;
        ShowGoldOverride = other.ShowGoldOverride;
        ShowLife = other.ShowLife;
        ShowLifeOverride = other.ShowLifeOverride;
        ShowScrap = other.ShowScrap;
        ShowScrapOverride = other.ShowScrapOverride;
    }

    public bool GoldClickable { get; init; } = true;

    /// <summary>Taken only while lives are not full when the state is applied.</summary>
    public bool LifeClickable { get; init; } = true;

    public bool ScrapClickable { get; init; } = true;

    public bool ShowGold { get; init; } = true;

    /// <summary>Drawn above dialogs.</summary>
    public bool ShowGoldOverride { get; init; }

    public bool ShowLife { get; init; } = true;

    public bool ShowLifeOverride { get; init; }

    public bool ShowScrap { get; init; } = true;

    public bool ShowScrapOverride { get; init; }
}

namespace VantorsMatch.LiveEvents.SideIcons;

/// <summary>The Ziv Eredor icon: the race's stage and an alert dot until the player has seen the start.</summary>
public sealed class SkyTrialsSideIconView : SideIconView
{
    public SkyTrialsSideIconView(string template)
        : base(template)
    {
    }

    public bool AlertShown { get; private set; }

    public string StepText { get; private set; } = string.Empty;

    public void SetAlertIcon(bool shown)
    {
        AlertShown = shown;
        NotifyChanged();
    }

    public void SetStep(int step, int maxStep)
    {
        StepText = step + "/" + maxStep;
        NotifyChanged();
    }
}

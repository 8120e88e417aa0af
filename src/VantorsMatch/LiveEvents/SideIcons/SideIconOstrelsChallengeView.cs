namespace VantorsMatch.LiveEvents.SideIcons;

/// <summary>The Ostrel's Challenge icon: a countdown, or the locked look with the level it opens at.</summary>
public sealed class SideIconOstrelsChallengeView : SideIconView
{
    public SideIconOstrelsChallengeView(string template)
        : base(template)
    {
    }

    /// <summary>The unlock level shown by the locked look; 0 while unlocked.</summary>
    public int LockLevel { get; private set; }

    /// <summary>The locked look's text; its one argument is the unlock level.</summary>
    public string PreUnlockString { get; set; } = "Level {0}";

    public string StepText { get; private set; } = string.Empty;

    public bool StepShown { get; private set; }

    public void SetLockState(int level)
    {
        Look = SideIconLook.Locked;
        LockLevel = level;
        TimerText = string.Format(System.Globalization.CultureInfo.InvariantCulture, PreUnlockString, level);
        NotifyChanged();
    }

    public void SetStep(int step, int maxStep)
    {
        StepText = step + "/" + maxStep;
        StepShown = true;
        NotifyChanged();
    }
}

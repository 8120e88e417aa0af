using VantorsMatch.Foundation.Infrastructure.Localization;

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

    public string StepText { get; private set; } = string.Empty;

    public bool StepShown { get; private set; }

    public void SetLockState(int level)
    {
        Look = SideIconLook.Locked;
        LockLevel = level;
        TimerText = Localized(LocalizationTableType.LocalizedStrings, nameof(LocalizedStringType.LevelText), level);
        NotifyChanged();
    }

    public override void Relocalize()
    {
        if (Look == SideIconLook.Locked)
        {
            SetLockState(LockLevel);
            return;
        }
        base.Relocalize();
    }

    public void SetStep(int step, int maxStep)
    {
        StepText = step + "/" + maxStep;
        StepShown = true;
        NotifyChanged();
    }
}

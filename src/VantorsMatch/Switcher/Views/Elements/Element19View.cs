namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>The Element19 blocker: the hit-point family's hit and nothing else.</summary>
public class Element19View : MultipleHpBlockerView
{
    public override void TakeDamage(int hpBefore, int hpAfter, int color) => base.TakeDamage(hpBefore, hpAfter, color);
}

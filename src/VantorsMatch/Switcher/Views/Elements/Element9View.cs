namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>The Element9 blocker: the hit-point family's looks and hits unchanged.</summary>
public class Element9View : MultipleHpBlockerView
{
}

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>The Element1 blocker: the hit-point family's looks and hits unchanged.</summary>
public class Element1View : MultipleHpBlockerView
{
}

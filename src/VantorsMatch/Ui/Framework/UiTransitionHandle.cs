namespace VantorsMatch.Ui.Framework;

/// <summary>The handle of a full-screen transition (a fade to black).</summary>
public abstract class UiTransitionHandle : UiElementHandle
{
}

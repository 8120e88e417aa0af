namespace VantorsMatch.Ui.Framework.TransitionController;

/// <summary>An animation driven by named float parameters (a template's own drawn animation).</summary>
public interface IUiAnimationParameters
{
    void SetFloat(string name, float value);
}

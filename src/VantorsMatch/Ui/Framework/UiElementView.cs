using Host.Objects;

namespace VantorsMatch.Ui.Framework;

/// <summary>The base of an element's view: the visual parts of its template, and showing and hiding them.</summary>
public abstract class UiElementView : Component
{
    public virtual void Show() => GameObject.SetActive(true);

    public virtual void Hide()
    {
        if (!GameObject.IsDestroyed)
        {
            GameObject.SetActive(false);
        }
    }
}

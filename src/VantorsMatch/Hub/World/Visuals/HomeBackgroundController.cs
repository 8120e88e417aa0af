using Host.Objects;

namespace VantorsMatch.Hub.World.Visuals;

/// <summary>A backdrop of the hub that can be shown or hidden; hidden when it is made.</summary>
public sealed class HomeBackgroundController : Component
{
    public void ShowBackground() => GameObject.SetActive(true);

    public void HideBackground()
    {
        if (!GameObject.IsDestroyed)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void Awake() => GameObject.SetActive(false);
}

using Host.Objects;

namespace VantorsMatch.Foundation.Animation;

/// <summary>
/// Lets an animation pick which child shows through one scale channel of a controller: a channel value of 2 shows
/// the first object, 3 the second, and anything below 2 none.
/// </summary>
public sealed class AnimationObjectToggler : Component
{
    public List<GameObject> ObjectList { get; set; } = [];

    public Transform? Controller { get; set; }

    public bool X { get; set; } = true;

    public bool Y { get; set; }

    public bool Z { get; set; }

    protected override void Update()
    {
        if (ObjectList.Count == 0 || Controller == null)
        {
            return;
        }

        var scale = Controller.LocalScale;
        var channel = X ? scale.X : Y ? scale.Y : Z ? scale.Z : 0f;
        var shown = (int)channel;
        for (var i = 0; i < ObjectList.Count; i++)
        {
            var active = shown == i + 2;
            if (ObjectList[i].ActiveSelf != active)
            {
                ObjectList[i].SetActive(active);
            }
        }
    }
}

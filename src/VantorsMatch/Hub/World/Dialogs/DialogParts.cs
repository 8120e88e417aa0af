using Host.Objects;

namespace VantorsMatch.Hub.World.Dialogs;

/// <summary>The parts a dialog adds to the shared message template are found by name once, when its view wakes.</summary>
internal static class DialogParts
{
    public static Transform? Named(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.Name == name)
            {
                return child;
            }
            if (Named(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}

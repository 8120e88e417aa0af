using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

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

    /// <summary>
    /// The frame of a set piece's picture on the dialog's card, above the message, which moves down to make room
    /// (from <paramref name="messageBottom"/> to the picture); the frame stays hidden until a picture arrives.
    /// </summary>
    public static Image Picture(RectTransform card, string name, float yMin, float yMax, float messageBottom)
    {
        if (Named(card.Transform, "Message") is { } message)
        {
            var rect = RectTransform.Of(message.GameObject);
            rect.AnchorMin = rect.AnchorMin with { Y = messageBottom };
            rect.AnchorMax = rect.AnchorMax with { Y = yMin };
        }
        var image = BrandLayout.Area(card, name, 0.35f, yMin, 0.65f, yMax).GameObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.GameObject.SetActive(false);
        return image;
    }

    /// <summary>A piece without a picture keeps its frame hidden rather than showing it empty.</summary>
    public static void ShowPicture(Image? image, Sprite? sprite)
    {
        if (image != null)
        {
            image.Sprite = sprite;
            image.PreserveAspect = true;
            image.GameObject.SetActive(sprite != null);
        }
    }
}

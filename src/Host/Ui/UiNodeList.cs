namespace Host.Ui;

/// <summary>UI objects in pre-order (parents before children, siblings in order), kept between frames.</summary>
internal sealed class UiNodeList
{
    public UiNode[] Items = new UiNode[256];

    public int Count;

    /// <summary>How many collected objects have layout elements or controllers.</summary>
    public int LayoutCount;

    public void Clear()
    {
        Array.Clear(Items, 0, Count);
        Count = 0;
        LayoutCount = 0;
    }

    /// <summary>Adds <paramref name="rect"/> and its active UI descendants; gives the index of <paramref name="rect"/>.</summary>
    public int Collect(RectTransform rect, int parent)
    {
        if (Count == Items.Length)
        {
            Array.Resize(ref Items, Items.Length * 2);
        }
        var index = Count++;
        Items[index].Rect = rect;
        Items[index].Parent = parent;
        if (rect.HasLayoutElements || rect.HasLayoutControllers)
        {
            LayoutCount++;
        }
        var transform = rect.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (!child.ActiveSelf || child.IsDestroyed)
            {
                continue;
            }
            var childRect = child.GetComponent<RectTransform>();
            if (childRect != null)
            {
                Collect(childRect, index);
            }
        }
        Items[index].End = Count;
        return index;
    }
}

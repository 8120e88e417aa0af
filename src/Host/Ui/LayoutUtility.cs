/*
 * Resolves one minimum, preferred or flexible size per axis (0 for width, 1 for height) from the
 * layout elements registered on a rectangle. The public methods pick the property to read and
 * leave the contest to Property. Each property is decided separately, so the minimum may come from
 * one element and the preferred size from another.
 */
namespace Host.Ui;

/// <summary>The sizes layout reads from an object: of its layout elements, the highest priority with an opinion wins, ties take the largest.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) =>
        axis == 0 ? Property(rect, static e => e.MinWidth) : Property(rect, static e => e.MinHeight);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0
        ? MathF.Max(Property(rect, static e => e.MinWidth), Property(rect, static e => e.PreferredWidth))
        : MathF.Max(Property(rect, static e => e.MinHeight), Property(rect, static e => e.PreferredHeight));

    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        axis == 0 ? Property(rect, static e => e.FlexibleWidth) : Property(rect, static e => e.FlexibleHeight);

    /// <summary>
    /// With a LayoutElement (priority 1) saying 20 and a group (priority 0) saying 50 the result is
    /// 20; if the LayoutElement says -1 it is 50. Without any answer it is 0.
    /// </summary>
    private static float Property(RectTransform rect, Func<ILayoutElement, float> read)
    {
        var elements = rect.LayoutElements;
        if (elements == null)
        {
            return 0f;
        }
        var best = 0f;
        var bestPriority = int.MinValue;
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            if (element is Objects.Component { IsActiveAndEnabled: false })
            {
                continue;
            }
            var priority = element.LayoutPriority;
            if (priority < bestPriority)
            {
                continue;
            }
            var value = read(element);
            // Skipped before its priority is recorded, so an element without an opinion does not
            // shut out lower priorities.
            if (value < 0f)
            {
                continue;
            }
            if (priority > bestPriority)
            {
                best = value;
                bestPriority = priority;
            }
            else if (value > best)
            {
                best = value;
            }
        }
        return best;
    }
}

/*
 * Builds tweens for UI components from a getter, a setter and an end value. Each extension method
 * passes these to Make, which finds the runner through the component's scene and adds the target
 * and the link. The getter is read when the tween starts, not when it is made, so a tween that
 * starts later begins from the value of that moment.
 */
using System.Numerics;
using Host.Objects;
using Host.Ui;
using Raylib_cs;
using Color = Host.Drawing.Color;

namespace Host.Tweening;

/// <summary>Tweens of UI elements, made on their loop's runner; they target the component and die with its object.</summary>
public static class UiTweens
{
    public static ValueTween<Vector2> AnchorPosTo(this RectTransform rect, Vector2 end, float duration, bool snapping = false) =>
        Make(rect, () => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).WithSnapping(snapping);

    /// <summary>
    /// The setter reads the position again at each write and replaces only X, so an X tween and a Y
    /// tween can run on one rectangle together.
    /// </summary>
    public static ValueTween<float> AnchorPosXTo(this RectTransform rect, float end, float duration, bool snapping = false) =>
        Make(rect, () => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, end, duration).WithSnapping(snapping);

    public static ValueTween<float> AnchorPosYTo(this RectTransform rect, float end, float duration, bool snapping = false) =>
        Make(rect, () => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, end, duration).WithSnapping(snapping);

    public static ValueTween<Vector2> SizeTo(this RectTransform rect, Vector2 end, float duration, bool snapping = false) =>
        Make(rect, () => rect.SizeDelta, v => rect.SizeDelta = v, end, duration).WithSnapping(snapping);

    /// <summary>
    /// The group clamps its alpha to 0 to 1, so an overshooting ease stays flat at the limit.
    /// </summary>
    public static ValueTween<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Make(group, () => group.Alpha, v => group.Alpha = v, alpha, duration);

    /// <summary>Tweens the alpha of the graphic's colour (0 to 1).</summary>
    public static ValueTween<float> FadeTo(this Graphic graphic, float alpha, float duration) =>
        Make(graphic, () => graphic.Color.A / 255f, v => graphic.Color = graphic.Color with { A = (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f) },
            alpha, duration);

    /// <summary>
    /// Writes all four channels, alpha included, so beside a FadeTo on the same graphic the later
    /// write of a frame decides the alpha.
    /// </summary>
    public static ValueTween<Color> ColorTo(this Graphic graphic, Color end, float duration) =>
        Make(graphic, () => graphic.Color, v => graphic.Color = v, end, duration);

    public static ValueTween<float> ValueTo(this Slider slider, float end, float duration) =>
        Make(slider, () => slider.Value, v => slider.Value = v, end, duration);

    /// <summary>
    /// Goes through GameObject, Scene, Manager and Loop, so the component must already be in a
    /// scene whose manager has a loop.
    /// </summary>
    private static ValueTween<T> Make<T>(Component component, Func<T> getter, Action<T> setter, T end, float duration) where T : struct =>
        TweenRunner.Of(component.GameObject.Scene.Manager.Loop).To(getter, setter, end, duration)
            .WithTarget(component).LinkTo(component.GameObject);
}

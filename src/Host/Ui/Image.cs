/*
 * Draws a picture or a plain colour into a rectangle and reports to layout the size its sprite
 * asks for. Populate settles the colour and the rectangle, then picks one way of drawing: a
 * partial fill, a plain or rounded rectangle, a nine-slice or a stretched sprite. PopulateFilled
 * handles the partial fills, either radial or cut straight along one axis. The layout sizes are
 * computed from the current sprite whenever they are read.
 */
using System.Numerics;
using Host.Drawing;

namespace Host.Ui;

/// <summary>
/// A picture: plain colour (with rounded corners when <see cref="CornerRadius"/> is set), a sprite or atlas region,
/// a nine-slice, or a partial fill. Its preferred size is its sprite's size.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    /// <summary>Canvas units per sprite pixel at 100 pixels per unit.</summary>
    public const float REFERENCE_PIXELS_PER_UNIT = 100f;

    private float _fillAmount = 1f;
    private Sprite? _sprite;
    private ImageKind _kind;
    private FillMethod _fillMethod;
    private FillOrigin _fillOrigin;
    private bool _fillClockwise = true;
    private bool _preserveAspect;
    private float _cornerRadius;
    private float _pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite
    {
        get => _sprite;
        set => ChangeLayout(ref _sprite, value);
    }

    public ImageKind Kind
    {
        get => _kind;
        // The minimum sizes depend on the kind, so this goes through ChangeLayout like the sprite,
        // while the fill properties use Change.
        set => ChangeLayout(ref _kind, value);
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => Change(ref _fillMethod, value);
    }

    public FillOrigin FillOrigin
    {
        get => _fillOrigin;
        set => Change(ref _fillOrigin, value);
    }

    /// <summary>Share of the picture shown by a filled image, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        // The clamp keeps the fill rectangles built in PopulateFilled inside the picture, as they
        // use both the amount and 1 minus the amount.
        set => Change(ref _fillAmount, HostMath.Clamp01(value));
    }

    /// <summary>The direction of a radial fill.</summary>
    public bool FillClockwise
    {
        get => _fillClockwise;
        set => Change(ref _fillClockwise, value);
    }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => Change(ref _preserveAspect, value);
    }

    /// <summary>Round corners of a plain-colour image, in canvas units.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set => Change(ref _cornerRadius, value);
    }

    /// <summary>Divides the size of a sliced sprite's borders.</summary>
    public float PixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        set => ChangeLayout(ref _pixelsPerUnitMultiplier, value);
    }

    /// <summary>
    /// A sliced sprite asks for at least the room of its two side borders: borders of 10 and 10
    /// pixels at 50 pixels per unit take 20 * 2 = 40 canvas units. Other kinds may shrink to
    /// nothing.
    /// </summary>
    public float MinWidth => Kind == ImageKind.Sliced && Sprite != null ? Sprite.Border.Horizontal * UnitsPerPixel : 0f;

    public float PreferredWidth => Sprite != null ? Sprite.Width * UnitsPerPixel : 0f;

    public float FlexibleWidth => -1f;

    public float MinHeight => Kind == ImageKind.Sliced && Sprite != null ? Sprite.Border.Vertical * UnitsPerPixel : 0f;

    public float PreferredHeight => Sprite != null ? Sprite.Height * UnitsPerPixel : 0f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    /// <summary>
    /// A sprite at 100 pixels per unit maps one pixel to one canvas unit; at 50 each pixel covers 2
    /// units.
    /// </summary>
    private float UnitsPerPixel => Sprite == null ? 1f : REFERENCE_PIXELS_PER_UNIT / Sprite.PixelsPerUnit;

    /// <summary>
    /// Nothing to prepare in either pass, because the size properties read the sprite directly.
    /// </summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sets the rectangle's size to the sprite's.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null)
        {
            return;
        }
        // Bringing the anchors together to one point makes SizeDelta the whole size; with anchors
        // apart it would only be added to the stretch between them.
        RectTransform.AnchorMax = RectTransform.AnchorMin;
        RectTransform.SizeDelta = new Vector2(PreferredWidth, PreferredHeight);
    }

    protected internal override void Populate(DrawList list, in UiDrawContext context)
    {
        var color = DrawColor(in context);
        if (color.A == 0)
        {
            return;
        }
        var rect = context.Rect;
        var matrix = context.Matrix;
        // Fitting comes before the choice of drawing, so a fill is measured on the fitted picture
        // and not on the whole rectangle. Sliced images are left out, as they stretch to the
        // rectangle by design of their borders.
        if (Sprite != null && PreserveAspect && Kind != ImageKind.Sliced)
        {
            rect = FitAspect(rect, Sprite.Width / Sprite.Height);
        }
        // Tested before the missing sprite, so that a plain colour can be partly filled too.
        if (Kind == ImageKind.Filled)
        {
            PopulateFilled(list, in matrix, rect, color);
            return;
        }
        if (Sprite == null)
        {
            if (CornerRadius > 0f)
            {
                list.AddRoundedRect(in matrix, rect, CornerRadius, color);
            }
            else
            {
                list.AddRect(in matrix, rect, color);
            }
            return;
        }
        if (Kind == ImageKind.Sliced && !Sprite.Border.IsZero)
        {
            // A larger multiplier makes thinner borders: at 2 units per pixel and a multiplier of
            // 4 the scale is 0.5, so a 10 pixel border is drawn 5 units wide. The lower limit
            // prevents division by zero.
            var scale = UnitsPerPixel / MathF.Max(0.0001f, PixelsPerUnitMultiplier);
            list.AddNineSlice(in matrix, rect, Sprite, Sprite.Border.Scaled(scale), color);
            return;
        }
        // Simple sprites end here, and so do sliced ones whose borders are all zero.
        list.AddSprite(in matrix, rect, Sprite, color);
    }

    private void PopulateFilled(DrawList list, in Matrix4x4 matrix, Rect rect, Color color)
    {
        if (_fillAmount <= 0f)
        {
            return;
        }
        if (FillMethod == FillMethod.Radial360)
        {
            // Starting angle in degrees, counted from the right side with the top at 90; an origin
            // not listed starts at the bottom.
            var start = FillOrigin switch
            {
                FillOrigin.Right => 0f,
                FillOrigin.Top => 90f,
                FillOrigin.Left => 180f,
                _ => 270f,
            };
            if (Sprite == null)
            {
                list.AddRadial(in matrix, rect, _fillAmount, start, FillClockwise, color);
            }
            else
            {
                Sprite.GetUv(out var u0, out var v0, out var u1, out var v1);
                list.AddRadial(in matrix, rect, _fillAmount, start, FillClockwise, color, Sprite.Texture, u0, v0, u1, v1);
            }
            return;
        }
        // The visible part as fractions of the picture, with y going up: a horizontal fill of 0.25
        // from the right starts at x 0.75 and is 0.25 wide. Origins that don't belong to the
        // method fall back to left or bottom.
        var part = (FillMethod, FillOrigin) switch
        {
            (FillMethod.Horizontal, FillOrigin.Right) => new Rect(1f - _fillAmount, 0f, _fillAmount, 1f),
            (FillMethod.Horizontal, _) => new Rect(0f, 0f, _fillAmount, 1f),
            (FillMethod.Vertical, FillOrigin.Top) => new Rect(0f, 1f - _fillAmount, 1f, _fillAmount),
            _ => new Rect(0f, 0f, 1f, _fillAmount),
        };
        if (Sprite == null && CornerRadius > 0f)
        {
            // The rectangle is cut down to the visible part first, so the rounding follows the
            // corners of that part and the moving edge is round as well.
            list.AddRoundedRect(in matrix, Rect.FromMinMax(rect.PointAt(part.Min), rect.PointAt(part.Max)), CornerRadius, color);
            return;
        }
        list.AddSpritePart(in matrix, rect, part, Sprite, color);
    }

    /// <summary>
    /// Returns the largest rectangle of the given width-to-height ratio that fits, centred on the
    /// axis with room to spare. A height or ratio of zero or less returns the input, since both are
    /// divisors.
    /// </summary>
    private static Rect FitAspect(Rect rect, float aspect)
    {
        if (rect.Height <= 0f || aspect <= 0f)
        {
            return rect;
        }
        var current = rect.Width / rect.Height;
        if (current > aspect)
        {
            // Too wide, so the height stays: 200 by 100 at ratio 1 becomes 100 wide, moved right
            // by 50.
            var width = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - width) * 0.5f, rect.Y, width, rect.Height);
        }
        // Too tall or already matching, so the width stays: 100 by 200 at ratio 2 becomes 50 high,
        // moved up by 75.
        var height = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - height) * 0.5f, rect.Width, height);
    }
}

using System.Numerics;
using Host.Drawing;
using Host.Ui;

namespace VantorsMatch.Ui.Common.Brand;

/// <summary>
/// A dialog's card in one graphic: the drop shadow under it, the rim and the face inside the rim. Drawn opaque, each
/// pixel is filled once: the shadow only where it shows below the card and the rim only around the face, which saves
/// a software GL most of two card-sized fills a frame. While its groups fade it, or a colour is see-through, it draws
/// the three whole shapes over each other, as three panels would.
/// </summary>
public sealed class CardPanel : Graphic
{
    private Color _faceColor = Color.White;
    private Color _shadowColor = Color.Black;
    private float _cornerRadius;
    private float _rimWidth;
    private float _faceRadius;
    private float _shadowDrop;

    /// <summary>The face's colour; <see cref="Graphic.Color"/> is the rim's.</summary>
    public Color FaceColor
    {
        get => _faceColor;
        set => Change(ref _faceColor, value);
    }

    public Color ShadowColor
    {
        get => _shadowColor;
        set => Change(ref _shadowColor, value);
    }

    /// <summary>The rim's outer corner radius, which the shadow shares.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set => Change(ref _cornerRadius, value);
    }

    /// <summary>How far in from the card's edge the face starts.</summary>
    public float RimWidth
    {
        get => _rimWidth;
        set => Change(ref _rimWidth, value);
    }

    public float FaceRadius
    {
        get => _faceRadius;
        set => Change(ref _faceRadius, value);
    }

    /// <summary>How far below the card its shadow lies, in the units of the card's parent.</summary>
    public float ShadowDrop
    {
        get => _shadowDrop;
        set => Change(ref _shadowDrop, value);
    }

    protected override void Populate(DrawList list, in UiDrawContext context)
    {
        var m = context.Matrix;
        var card = context.Rect;
        var rim = DrawColor(in context);
        var face = context.Fade(Multiply(FaceColor, Tint));
        var shadow = context.Fade(Multiply(ShadowColor, Tint));
        var faceRect = Rect.FromMinMax(card.Min + new Vector2(RimWidth), card.Max - new Vector2(RimWidth));
        // The shadow keeps its drop in the parent's units while the card is scaled (a card that pops in).
        var scale = Transform.LocalScale.Y;
        var drop = scale > 0f ? ShadowDrop / scale : 0f;
        // A pixel and a half of overlap, in this space, hides the seams where the cut shapes meet.
        var overlap = 1.5f / MathF.Max(context.PixelsPerUnit, 1e-3f);
        var radius = MathF.Min(CornerRadius, MathF.Min(card.Width, card.Height) * 0.5f);
        var opaque = rim.A == 255 && face.A == 255;
        if (shadow.A > 0 && drop > 0f)
        {
            if (opaque && card.Height - 2f * radius >= drop + overlap)
            {
                list.AddRoundedDrop(in m, card, radius, drop, overlap, shadow);
            }
            else
            {
                list.AddRoundedRect(in m, new Rect(card.X, card.Y - drop, card.Width, card.Height), CornerRadius, shadow);
            }
        }
        if (opaque && faceRect.Width > 2f * overlap && faceRect.Height > 2f * overlap)
        {
            var hole = Rect.FromMinMax(faceRect.Min + new Vector2(overlap), faceRect.Max - new Vector2(overlap));
            list.AddRoundedFrame(in m, card, CornerRadius, hole, FaceRadius - overlap, rim);
        }
        else if (rim.A > 0)
        {
            list.AddRoundedRect(in m, card, CornerRadius, rim);
        }
        if (face.A > 0 && faceRect.Width > 0f && faceRect.Height > 0f)
        {
            list.AddRoundedRect(in m, faceRect, FaceRadius, face);
        }
    }
}

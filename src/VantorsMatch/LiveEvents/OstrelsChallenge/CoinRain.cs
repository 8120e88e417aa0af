using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.LiveEvents.OstrelsChallenge;

/// <summary>
/// Gold coins falling over the rect, each on its own lane, speed and spin, wrapping to the top; switched on when the
/// chest opens. The coins are a fixed set laid out once, so a falling frame allocates nothing.
/// </summary>
public sealed class CoinRain : Graphic
{
    public const int COINS = 36;

    private static readonly Color CoinEdge = new(196, 128, 24, 255);
    private readonly float[] _lane = new float[COINS];
    private readonly float[] _phase = new float[COINS];
    private readonly float[] _speed = new float[COINS];
    private float _time;

    public CoinRain()
    {
        RaycastTarget = false;
        // A fixed scatter: the rain looks the same on every opening and needs no random source.
        for (var i = 0; i < COINS; i++)
        {
            _lane[i] = ((i * 7919) % 997) / 997f;
            _phase[i] = ((i * 104729) % 991) / 991f;
            _speed[i] = 0.35f + (((i * 613) % 89) / 89f) * 0.4f;
        }
    }

    public float CoinSize { get; set; } = 44f;

    protected override bool RedrawsEveryFrame => true;

    protected override void Update()
    {
        _time += Time.DeltaTime;
        SetVerticesDirty();
    }

    protected override void Populate(DrawList list, in UiDrawContext context)
    {
        var tint = DrawColor(in context);
        if (tint.A == 0)
        {
            return;
        }
        var m = context.Matrix;
        var r = context.Rect;
        var edge = Multiply(CoinEdge, tint);
        var face = Multiply(BrandPalette.GOLD, tint);
        for (var i = 0; i < COINS; i++)
        {
            var fall = (_phase[i] + _time * _speed[i]) % 1f;
            var x = r.X + _lane[i] * r.Width;
            var y = r.Y + r.Height * (1f - fall);
            // The spin squeezes the coin's width, as a turning disc seen edge on.
            var width = CoinSize * MathF.Max(0.15f, MathF.Abs(MathF.Cos((_time * 3f + _phase[i] * 6f) * _speed[i] * 4f)));
            var rect = new Rect(new Vector2(x - width * 0.5f, y - CoinSize * 0.5f), new Vector2(width, CoinSize));
            list.AddEllipse(in m, rect, edge);
            list.AddEllipse(in m, new Rect(rect.X + width * 0.15f, rect.Y + CoinSize * 0.15f, width * 0.7f, CoinSize * 0.7f), face);
        }
    }
}

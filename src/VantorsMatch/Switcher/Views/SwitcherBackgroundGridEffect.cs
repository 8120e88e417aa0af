/*
 * Fades a set of pictures in and out by writing their alpha into property blocks, which leaves the
 * shared materials unwritten. Awake gathers the renderers and records their material alphas;
 * SetGridEffectActive then kills the running fade and joins one tween per picture into a new
 * sequence. Renderers, blocks and current alphas are parallel lists, so one index must mean the
 * same picture in all three.
 */
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Switcher.Views;

/// <summary>
/// A grid drawn over the board's background that fades in and out. Each of its pictures fades back to the alpha it
/// had when the overlay was made (its resting alpha), not to opaque.
/// </summary>
public sealed class SwitcherBackgroundGridEffect : Component
{
    public const int FADE_IN_TWEEN_ID = 8201;
    public const int FADE_OUT_TWEEN_ID = 8202;

    private readonly List<MeshRenderer> _renderers = new();
    private readonly Dictionary<GameObject, float> _restingAlphas = new();
    private readonly List<MaterialPropertyBlock> _blocks = new();
    private readonly List<float> _alphas = new();
    private Sequence? _sequence;

    public SwitcherBackgroundSettings Settings { get; set; } = new();

    /// <summary>The alpha the picture on <paramref name="renderer"/> rests at.</summary>
    public float RestingAlpha(MeshRenderer renderer) => _restingAlphas.GetValueOrDefault(renderer.GameObject, 1f);

    /// <summary>The alpha the picture shows now.</summary>
    public float Alpha(MeshRenderer renderer)
    {
        // A renderer that is not part of the overlay reads as 0 here, while RestingAlpha gives 1
        // for it.
        var index = _renderers.IndexOf(renderer);
        return index < 0 ? 0f : _alphas[index];
    }

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public void SetGridEffectActive(bool active)
    {
        // Must come first: an unfinished fade-out would go on writing alphas, and its last
        // callback would switch the overlay off during the new fade-in.
        Kill();
        GameObject.SetActive(true);
        var sequence = TweenRunner.Of(Loop).Sequence();
        for (var i = 0; i < _renderers.Count; i++)
        {
            var index = i;
            if (active)
            {
                SetAlpha(index, 0f);
                sequence.Join(Fade(index, 0f, _restingAlphas[_renderers[index].GameObject], Settings.FadeInCurve));
            }
            else if (_renderers[index].GameObject.ActiveSelf)
            {
                // Starts from the alpha shown now, so a fade-in stopped at 0.3 goes from 0.3 to 0
                // without a jump.
                sequence.Join(Fade(index, _alphas[index], 0f, Settings.FadeOutCurve));
            }
        }
        if (!active)
        {
            sequence.AppendCallback(() => GameObject.SetActive(false));
        }
        _sequence = sequence.WithId(active ? FADE_IN_TWEEN_ID : FADE_OUT_TWEEN_ID).LinkTo(GameObject);
    }

    protected override void Awake()
    {
        GameObject.GetComponentsInChildren(_renderers, includeInactive: true);
        foreach (var renderer in _renderers)
        {
            // A picture without a material counts as opaque: 255 / 255 = 1.
            var alpha = (renderer.SharedMaterial?.Color.A ?? 255) / 255f;
            _restingAlphas[renderer.GameObject] = alpha;
            _alphas.Add(alpha);
            _blocks.Add(new MaterialPropertyBlock());
        }
    }

    private ValueTween<float> Fade(int index, float from, float to, KeyframeCurve curve) =>
        TweenRunner.Of(Loop).Value(from, to, Settings.FadeDuration, value => SetAlpha(index, value)).WithEase(curve);

    private void SetAlpha(int index, float alpha)
    {
        _alphas[index] = alpha;
        var renderer = _renderers[index];
        var color = renderer.SharedMaterial?.Color ?? Host.Drawing.Color.White;
        var block = _blocks[index];
        // The clamp matters when a curve overshoots: alpha 1.2 gives 306, held at 255, where a
        // bare byte cast would wrap to 50.
        block.SetColor(ShaderProperty.Color, color with { A = (byte)Math.Clamp((int)MathF.Round(alpha * 255f), 0, 255) });
        renderer.SetPropertyBlock(block);
    }

    private void Kill()
    {
        if (_sequence is { IsActive: true } running)
        {
            running.Kill();
        }
        _sequence = null;
    }
}

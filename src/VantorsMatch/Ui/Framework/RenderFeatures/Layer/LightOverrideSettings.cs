using System.Numerics;
using Host.Drawing;

namespace VantorsMatch.Ui.Framework.RenderFeatures.Layer;

/// <summary>A light of the layer's own, in place of the scene's main light while the layer draws.</summary>
public sealed class LightOverrideSettings
{
    public bool OverrideLights { get; set; }

    public Color LightColor { get; set; } = Color.White;

    /// <summary>The direction the light shines in, in world space.</summary>
    public Vector3 LightDirection { get; set; } = new(0f, -1f, 0f);
}

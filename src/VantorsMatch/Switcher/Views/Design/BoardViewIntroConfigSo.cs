using System.Globalization;
using System.Numerics;
using Host.Drawing;
using Host.Tweening;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Switcher.Views.Design;

/// <summary>
/// The tuning of the board's intro ("Switcher/BoardViewIntroConfigSo.json" in the shipped data). Times are seconds;
/// the "Start", "Mid" and "End" sets time the first colour, those between and the last.
/// </summary>
public sealed class BoardViewIntroConfigSo
{
    private static readonly KeyframeCurve Linear = new(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));

    public KeyframeCurve BlockerFallCurve { get; set; } = Linear;

    public float DelayBeforeFirstColor { get; set; } = 0.2f;

    /// <summary>The wait after the colour at each position; one entry per colour but the last.</summary>
    public float[] DelayBetweenColors { get; set; } = [0.25f, 0.25f, 0.25f, 0.25f, 0.25f];

    public float ExtraColorSpeedMultiplier { get; set; } = 0.618f;

    /// <summary>Kept for the designers; the intro does not read it.</summary>
    public float DelayBetweenCubeAndBoard { get; set; } = 0.1f;

    public float DelayBeforeBlockersFall { get; set; } = 0.2f;

    public float BlockerFallDuration { get; set; } = 0.3f;

    public float BottomLayerScaleUpDelay { get; set; } = 0.5f;

    public float BottomLayerScaleUpDuration { get; set; } = 0.3f;

    public KeyframeCurve BottomLayerScaleUpCurve { get; set; } = Linear;

    public float BlockerSoundDelay { get; set; } = 0.2f;

    public float RandomDelayForSameColor { get; set; } = 0.1f;

    public bool PopupMatchablesAtSameTime { get; set; }

    /// <summary>The light-up colour of each matchable colour, as "#RRGGBB" (index = colour).</summary>
    public string[] EffectColors { get; set; } = [];

    /// <summary>The effect played on a matchable's cell as its colour lights up.</summary>
    public EffectType CellIntroEffect { get; set; } = EffectType.MatchableElectrified;

    public KeyframeCurve GridCubeRotationCurveStart { get; set; } = Linear;

    public KeyframeCurve GridCubeRotationCurveMid { get; set; } = Linear;

    public KeyframeCurve GridCubeRotationCurveEnd { get; set; } = Linear;

    public float GridCubeRotationDurationStart { get; set; } = 0.3f;

    public float GridCubeRotationDurationMid { get; set; } = 0.3f;

    public float GridCubeRotationDurationEnd { get; set; } = 0.3f;

    /// <summary>Degrees a cube may stop askew.</summary>
    public float ImperfectionAngle { get; set; } = 5f;

    public float CubeLightUpDelayStart { get; set; } = 0.2f;

    public float CubeLightUpDelayMid { get; set; } = 0.2f;

    public float CubeLightUpDelayEnd { get; set; } = 0.2f;

    public bool LightUpCellOnBoard { get; set; } = true;

    /// <summary>The light-up effect's offset from the matchable, [x, y, z].</summary>
    public float[] LightUpCellOffset { get; set; } = [0f, 0f, -0.3f];

    public string RotateAudio { get; set; } = string.Empty;

    public string GlowAudio { get; set; } = string.Empty;

    public string MatchablePlopAudio { get; set; } = string.Empty;

    public float DelayBetweenBringCubeBackAndSpin { get; set; } = 0.3f;

    public float DelayBringCubeForward { get; set; } = 0.3f;

    /// <summary>Degrees of a falling blocker's random tilt per axis, [x, y, z].</summary>
    public float[] BlockerRandomRotation { get; set; } = [0f, 0f, 0f];

    public float BlockerRandomRotationResetTime { get; set; } = 0.2f;

    public float BlockerFallDelayChangeModifier { get; set; }

    public bool PlaySoundForIntroExtraColors { get; set; }

    public bool LightUpExtraColors { get; set; }

    public Ease GridEase { get; set; } = Ease.InBack;

    /// <summary>Seconds one cube takes to fly in.</summary>
    public float GridAnimateInSpeed { get; set; } = 0.4f;

    /// <summary>Kept for the designers; the intro does not read it.</summary>
    public float[] GridRandomDelayRange { get; set; } = [0f, 0f];

    /// <summary>The range of the delay added per cube along a row, [min, max].</summary>
    public float[] GridRandomDelayIncrease { get; set; } = [0.02f, 0.04f];

    public Vector3 LightUpOffset => Vector(LightUpCellOffset);

    public Vector3 BlockerRotationLimit => Vector(BlockerRandomRotation);

    /// <summary>The light-up colour of a matchable colour; white where the table has none or cannot be read.</summary>
    public Color EffectColor(int color)
    {
        if ((uint)color >= (uint)EffectColors.Length)
        {
            return Color.White;
        }
        var text = EffectColors[color].TrimStart('#');
        return text.Length == 6 && uint.TryParse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb)
            ? new Color((int)((rgb >> 16) & 255), (int)((rgb >> 8) & 255), (int)(rgb & 255), 255)
            : Color.White;
    }

    private static Vector3 Vector(float[] values) => values is { Length: 3 } ? new Vector3(values[0], values[1], values[2]) : Vector3.Zero;
}

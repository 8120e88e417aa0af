/*
 * Holds the HUD's tuning as values that can be set only while the object is created, normally by
 * the JSON reader. Entries marked Required.Always must be in the file and not null, or the read
 * throws; the others fall back to the defaults given here. UiSwitcherHudDesignLoader adds the
 * converter for the curves and then checks the ranges of several values, so a new entry with
 * limits needs its check there.
 */
using Host.Tweening;
using Newtonsoft.Json;

namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>
/// The tuning of the board's HUD ("Switcher/UiSwitcherHudSo.json" in the shipped data): the floating counters, the
/// footer's slide, the win celebration and its logo, the icon pop-in and the gold pieces. Times are seconds.
/// </summary>
public sealed class UiSwitcherHudSo
{
    /// <summary>
    /// The loader rejects the file if any element in here has an empty sprite name.
    /// </summary>
    [JsonProperty("elementAssets", Required = Required.Always)]
    public SwitcherElementsAssetsSo ElementAssets { get; init; } = new();

    [JsonProperty("counterAnimDistance")]
    public float CounterAnimDistance { get; init; } = 100f;

    /// <summary>
    /// Must be above zero; the loader refuses zero as well as negative values.
    /// </summary>
    [JsonProperty("counterAnimDuration")]
    public float CounterAnimDuration { get; init; } = 1f;

    /// <summary>
    /// The straight line from 0 to 1 serves only objects made in code: a file without this curve
    /// fails to load. The same holds for the other curves.
    /// </summary>
    [JsonProperty("counterAnimPositionCurve", Required = Required.Always)]
    public KeyframeCurve CounterAnimPositionCurve { get; init; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    [JsonProperty("counterAnimScaleCurve", Required = Required.Always)]
    public KeyframeCurve CounterAnimScaleCurve { get; init; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    [JsonProperty("counterAnimOpacityCurve", Required = Required.Always)]
    public KeyframeCurve CounterAnimOpacityCurve { get; init; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>
    /// Zero is accepted, a negative value is not.
    /// </summary>
    [JsonProperty("footerDisappearDuration")]
    public float FooterDisappearDuration { get; init; } = 0.1f;

    [JsonProperty("footerDisappearCurve", Required = Required.Always)]
    public KeyframeCurve FooterDisappearCurve { get; init; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>
    /// May be zero but not negative; a file without it gives one second.
    /// </summary>
    [JsonProperty("winShowDuration")]
    public float WinShowDuration { get; init; } = 1f;

    /// <summary>The sound group played as the celebration starts; empty for none.</summary>
    [JsonProperty("winSound")]
    public string WinSound { get; init; } = string.Empty;

    /// <summary>The stinger played once the logo is on its way; empty for none.</summary>
    [JsonProperty("winStingerTrack")]
    public string WinStingerTrack { get; init; } = string.Empty;

    /// <summary>
    /// Optional, like the other three logo durations: each one left out of the file is one second.
    /// </summary>
    [JsonProperty("logoPreEnterDuration")]
    public float LogoPreEnterDuration { get; init; } = 1f;

    [JsonProperty("logoEnterDuration")]
    public float LogoEnterDuration { get; init; } = 1f;

    [JsonProperty("logoStayDuration")]
    public float LogoStayDuration { get; init; } = 1f;

    [JsonProperty("logoExitDuration")]
    public float LogoExitDuration { get; init; } = 1f;

    [JsonProperty("logoMoveCurve", Required = Required.Always)]
    public KeyframeCurve LogoMoveCurve { get; init; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    [JsonProperty("logoScaleInCurve", Required = Required.Always)]
    public KeyframeCurve LogoScaleInCurve { get; init; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    [JsonProperty("logoExitMoveCurve", Required = Required.Always)]
    public KeyframeCurve LogoExitMoveCurve { get; init; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    [JsonProperty("logoScaleOutCurve", Required = Required.Always)]
    public KeyframeCurve LogoScaleOutCurve { get; init; } = KeyframeCurve.Linear(0f, 0f, 1f, 1f);

    [JsonProperty("completeIconAnimScale")]
    public float CompleteIconAnimScale { get; init; } = 2f;

    [JsonProperty("completeAnimDuration")]
    public float CompleteAnimDuration { get; init; } = 0.2f;

    /// <summary>
    /// Zero passes the loader's check and a negative number fails it; 33 applies when the file has
    /// no entry.
    /// </summary>
    [JsonProperty("goldPieceThreshold")]
    public int GoldPieceThreshold { get; init; } = 33;
}

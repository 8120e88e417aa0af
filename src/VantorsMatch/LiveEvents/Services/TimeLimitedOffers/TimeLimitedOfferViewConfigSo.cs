/*
 * Carries an offer's icon template and dialog style from the JSON entry to the hub, which reads
 * them through the interface's getters.
 */
using Newtonsoft.Json;

namespace VantorsMatch.LiveEvents.Services.TimeLimitedOffers;

/// <summary>An offer's look as the designers set it.</summary>
public sealed class TimeLimitedOfferViewConfigSo : ITimeLimitedOfferViewConfig
{
    public const string DEFAULT_SIDE_ICON_TEMPLATE = "Ui/TimeLimitedOfferSideIcon";

    /// <summary>
    /// An entry that leaves this out keeps the default template.
    /// </summary>
    [JsonProperty("sideIconTemplate")]
    public string SideIconTemplate { get; set; } = DEFAULT_SIDE_ICON_TEMPLATE;

    [JsonProperty("dialogStyle")]
    public TimeLimitedOfferDialogStyle DialogStyle { get; set; }

    public string GetSideIconViewTemplate() => SideIconTemplate;

    public TimeLimitedOfferDialogStyle GetDialogStyle() => DialogStyle;
}

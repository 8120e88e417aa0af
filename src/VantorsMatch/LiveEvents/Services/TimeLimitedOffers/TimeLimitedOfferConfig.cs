using Newtonsoft.Json;

namespace VantorsMatch.LiveEvents.Services.TimeLimitedOffers;

/// <summary>One offer: its product, when it may start and for how long it runs.</summary>
public sealed class TimeLimitedOfferConfig
{
    /// <summary>The designers' label; the game never reads it.</summary>
    [JsonProperty("name")]
    public string Name { get; set; } = string.Empty;

    public TimeLimitedOfferType OfferType { get; set; }

    public TloType Type { get; set; }

    /// <summary>Never triggers for a player who has paid real money.</summary>
    public bool NonPayersOnly { get; set; }

    /// <summary>The store product, also the offer's key everywhere.</summary>
    public string ProductId { get; set; } = string.Empty;

    public long DurationMinutes { get; set; }

    /// <summary>Levels after whose completion the offer triggers; the first is the earliest.</summary>
    public int[] TriggerLevels { get; set; } = [];

    /// <summary>Levels after whose completion the popup shows once.</summary>
    public int[] PopupLevels { get; set; } = [];

    /// <summary>Unix seconds (UTC); the offer triggers only from here on.</summary>
    public long EarliestStartTime { get; set; }

    /// <summary>Unix seconds (UTC); the offer triggers only before this.</summary>
    public long LatestStartTime { get; set; }

    /// <summary>A higher version replaces an offer stored under a lower one.</summary>
    public long Version { get; set; }

    /// <summary>A newer version may replace the offer while it still runs.</summary>
    public bool OverwriteActiveOffer { get; set; }

    public TimeLimitedOfferViewConfigSo ViewConfig { get; set; } = new();
}

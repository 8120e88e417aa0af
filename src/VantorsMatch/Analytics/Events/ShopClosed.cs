using System.Globalization;
using Newtonsoft.Json;

namespace VantorsMatch.Analytics.Events;

/// <summary>The gold shop closed, with what was on screen.</summary>
public sealed record ShopClosed : GeneratedRecord
{
    public const string EventName = "shop_closed";
    public const string paramUiImpressions = "ui_impressions";
    public const string paramPurchaseImpression = "purchase_impression";

    private static readonly RecordSchema<ShopClosed> Members = new RecordSchema<ShopClosed>()
        .JsonText(paramUiImpressions, static r => r.UiImpressions, static (r, v) => r.UiImpressions = v)
        .JsonText(paramPurchaseImpression, static r => r.PurchaseImpression, static (r, v) => r.PurchaseImpression = v);

    // Writes type names only for the list itself; nothing is ever read with it.
    private static readonly JsonSerializer ImpressionSerializer = JsonSerializer.Create(new JsonSerializerSettings { TypeNameHandling = TypeNameHandling.Arrays });

    private string? _uiImpressions;
    private string? _purchaseImpression;

    public ShopClosed(string? uiImpressions = null, string? purchaseImpression = null)
    {
        _uiImpressions = ValidateJsonFormat(nameof(UiImpressions), uiImpressions);
        _purchaseImpression = ValidateJsonFormat(nameof(PurchaseImpression), purchaseImpression);
        UpdateMessageSize();
    }

    /// <summary>JSON text listing the active panel containers in panel order, then the close button.</summary>
    public string? UiImpressions { get => _uiImpressions; set => Resize(ref _uiImpressions, ValidateJsonFormat(nameof(UiImpressions), value)); }

    /// <summary>JSON text listing the product ids of the active panels in panel order.</summary>
    public string? PurchaseImpression { get => _purchaseImpression; set => Resize(ref _purchaseImpression, ValidateJsonFormat(nameof(PurchaseImpression), value)); }

    /// <summary>
    /// A list as the impression members carry it: the writer's form with type names for arrays, an object with
    /// "$type" (the writer's name for a list of strings) and "$values". A bare array would not pass the check.
    /// </summary>
    public static string ImpressionList(IEnumerable<string> items)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        ImpressionSerializer.Serialize(text, new List<string>(items));
        return text.ToString();
    }

    /// <summary>Empty or absent text passes; anything else must be one JSON object.</summary>
    public static string? ValidateJsonFormat(string memberName, string? value)
    {
        if (!string.IsNullOrEmpty(value) && !JsonExtensions.IsValidJson(value))
        {
            throw new FormatException("JSON field " + memberName + " provided with non-json content: " + value);
        }

        return value;
    }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}

/*
 * Holds one completed purchase as an ordered set of values that the GeneratedRecord base handles
 * through a schema. The long constructor fills the members and then updates the size, while the
 * empty one leaves them to be filled by ReadEvent. The property setters are private, so values
 * enter through the constructor or through the schema's lambdas, which can reach them because they
 * stand inside the type.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>One completed store purchase.</summary>
public sealed record InAppPurchase4 : GeneratedRecord
{
    /// <summary>
    /// JsonExtensions.WriteStoredEvent puts this text under "name", so changing it changes what is
    /// stored.
    /// </summary>
    public const string EventName = "in_app_purchase_4";
    public const string paramSku = "sku";
    public const string paramProductId = "product_id";
    public const string paramPackId = "pack_id";
    public const string paramFormattedBaselinePriceAmount = "formatted_baseline_price_amount";
    public const string paramLocalCurrency = "local_currency";
    public const string paramOsVersion = "os_version";
    public const string paramDeviceModel = "device_model";
    public const string paramPurchaseSourceType = "purchase_source_type";

    /// <summary>
    /// One list serves all instances, since the static lambdas capture nothing and receive the
    /// record as an argument. The order counts: a strict reader such as JsonBlobDeserializer
    /// refuses a required key that comes out of its list's order.
    /// </summary>
    private static readonly RecordSchema<InAppPurchase4> Members = new RecordSchema<InAppPurchase4>()
        .String(paramSku, static r => r.Sku, static (r, v) => r.Sku = v)
        .String(paramProductId, static r => r.ProductId, static (r, v) => r.ProductId = v)
        .String(paramPackId, static r => r.PackId, static (r, v) => r.PackId = v)
        .Long(paramFormattedBaselinePriceAmount, static r => r.FormattedBaselinePriceAmount, static (r, v) => r.FormattedBaselinePriceAmount = v)
        .String(paramLocalCurrency, static r => r.LocalCurrency, static (r, v) => r.LocalCurrency = v)
        .String(paramOsVersion, static r => r.OsVersion, static (r, v) => r.OsVersion = v)
        .String(paramDeviceModel, static r => r.DeviceModel, static (r, v) => r.DeviceModel = v)
        .Enum(paramPurchaseSourceType, static r => r.PurchaseSourceType, static (r, v) => r.PurchaseSourceType = v);

    public InAppPurchase4(
        string sku,
        string productId,
        string packId,
        long formattedBaselinePriceAmount,
        string localCurrency,
        string osVersion,
        string deviceModel,
        PurchaseSourceType purchaseSourceType)
    {
        Sku = Required(sku, nameof(sku));
        ProductId = Required(productId, nameof(productId));
        PackId = Required(packId, nameof(packId));
        // A price of 4.99 arrives as 4990000. In these units an int would overflow above
        // 2147.483647, hence the long.
        FormattedBaselinePriceAmount = formattedBaselinePriceAmount;
        LocalCurrency = Required(localCurrency, nameof(localCurrency));
        OsVersion = Required(osVersion, nameof(osVersion));
        DeviceModel = Required(deviceModel, nameof(deviceModel));
        PurchaseSourceType = purchaseSourceType;
        // Stays last, because the size depends on the text of the values set above.
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public InAppPurchase4()
    {
    }

    /// <summary>
    /// Null in an empty record until it is filled; the null! only quiets the compiler.
    /// </summary>
    public string Sku { get; private set; } = null!;

    public string ProductId { get; private set; } = null!;

    public string PackId { get; private set; } = null!;

    /// <summary>The localized price in millionths of the currency unit.</summary>
    public long FormattedBaselinePriceAmount { get; private set; }

    public string LocalCurrency { get; private set; } = null!;

    public string OsVersion { get; private set; } = null!;

    public string DeviceModel { get; private set; } = null!;

    public PurchaseSourceType PurchaseSourceType { get; private set; }

    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}

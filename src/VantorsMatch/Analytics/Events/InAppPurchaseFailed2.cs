/*
 * Holds one failed purchase: a numeric reason, the product's identifiers and the price. The
 * constructor with arguments fills the members and then updates the size, while the empty one
 * leaves the filling to ReadEvent. The GeneratedRecord base reaches the values through the schema,
 * whose order is the order of the record's fields.
 */
namespace VantorsMatch.Analytics.Events;

/// <summary>A store purchase failed.</summary>
public sealed record InAppPurchaseFailed2 : GeneratedRecord
{
    /// <summary>
    /// Has no underscore before the digit, unlike "in_app_purchase_4"; the text is stored exactly
    /// as it stands here.
    /// </summary>
    public const string EventName = "in_app_purchase_failed2";
    public const string paramReason = "reason";
    public const string paramSku = "sku";
    public const string paramProductId = "product_id";
    public const string paramPackId = "pack_id";
    public const string paramFormattedBaselinePriceAmount = "formatted_baseline_price_amount";
    public const string paramLocalCurrency = "local_currency";

    /// <summary>
    /// A new member needs a key constant, an entry here, a property and a constructor assignment.
    /// Its place in the chain sets where a strict reader expects its key.
    /// </summary>
    private static readonly RecordSchema<InAppPurchaseFailed2> Members = new RecordSchema<InAppPurchaseFailed2>()
        .Int(paramReason, static r => r.Reason, static (r, v) => r.Reason = v)
        .String(paramSku, static r => r.Sku, static (r, v) => r.Sku = v)
        .String(paramProductId, static r => r.ProductId, static (r, v) => r.ProductId = v)
        .String(paramPackId, static r => r.PackId, static (r, v) => r.PackId = v)
        .Long(paramFormattedBaselinePriceAmount, static r => r.FormattedBaselinePriceAmount, static (r, v) => r.FormattedBaselinePriceAmount = v)
        .String(paramLocalCurrency, static r => r.LocalCurrency, static (r, v) => r.LocalCurrency = v);

    /// <summary>
    /// Four of the parameters are strings, so swapped arguments still compile; named arguments
    /// guard against that.
    /// </summary>
    public InAppPurchaseFailed2(int reason, string sku, string productId, string packId, long formattedBaselinePriceAmount, string localCurrency)
    {
        Reason = reason;
        Sku = Required(sku, nameof(sku));
        ProductId = Required(productId, nameof(productId));
        PackId = Required(packId, nameof(packId));
        FormattedBaselinePriceAmount = formattedBaselinePriceAmount;
        LocalCurrency = Required(localCurrency, nameof(localCurrency));
        // Runs after the assignments, as the size is that of the finished record.
        UpdateMessageSize();
    }

    /// <summary>An empty record, to be filled by <see cref="GeneratedRecord.ReadEvent"/>.</summary>
    public InAppPurchaseFailed2()
    {
    }

    /// <summary>The store's failure code, 0 to 7.</summary>
    public int Reason { get; private set; }

    public string Sku { get; private set; } = null!;

    public string ProductId { get; private set; } = null!;

    public string PackId { get; private set; } = null!;

    /// <summary>The localized price in millionths of the currency unit.</summary>
    public long FormattedBaselinePriceAmount { get; private set; }

    public string LocalCurrency { get; private set; } = null!;

    /// <summary>
    /// Gives the base class this type's shared list; nothing is built per instance.
    /// </summary>
    private protected override IRecordSchema Schema => Members;

    public override string GetEventName() => EventName;
}

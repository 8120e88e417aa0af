using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace VantorsMatch.Economy.Iap.Store;

/// <summary>
/// The device's own check of a receipt: it parses, the store's signature holds, and it names the product and the
/// transaction it came with. A receipt that fails any of these grants nothing.
/// </summary>
public sealed class ReceiptValidator
{
    private readonly ISimulatedStoreKey _key;

    public ReceiptValidator(ISimulatedStoreKey key)
    {
        _key = key;
    }

    /// <summary>Null when the receipt is sound, else why not.</summary>
    public string? Validate(string? receiptText, string productId, string? transactionId)
    {
        if (string.IsNullOrEmpty(receiptText) || string.IsNullOrEmpty(transactionId))
        {
            return "the purchase has no receipt or no transaction id";
        }
        SimulatedReceipt? receipt;
        try
        {
            receipt = JsonConvert.DeserializeObject<SimulatedReceipt>(receiptText, Settings);
        }
        catch (JsonException exception)
        {
            return "the receipt does not parse: " + exception.Message;
        }
        if (receipt == null || receipt.Store != SimulatedReceipt.STORE_NAME)
        {
            return "the receipt is not the store's";
        }
        if (!string.Equals(receipt.ProductId, productId, StringComparison.Ordinal))
        {
            return "the receipt is for another product";
        }
        if (!string.Equals(receipt.TransactionId, transactionId, StringComparison.Ordinal))
        {
            return "the receipt is for another transaction";
        }
        var expected = SimulatedReceipt.Sign(receipt.Store, receipt.ProductId, receipt.TransactionId, _key.GetKey());
        if (!CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(expected), Encoding.ASCII.GetBytes(receipt.Signature)))
        {
            return "the receipt's signature does not hold";
        }
        return null;
    }

    private static readonly JsonSerializerSettings Settings = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        MaxDepth = 8,
    };
}

/*
 * Builds the JSON receipt that SimulatedStore attaches to a paid purchase and that
 * ReceiptValidator reads back. Both sides compute the signature through Sign, so a receipt holds
 * only while the field order, the newline separators and the key stay the same. The key itself is
 * not written into the receipt.
 */
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace VantorsMatch.Economy.Iap.Store;

/// <summary>The simulated store's receipt: the product, the transaction and the store's signature over both.</summary>
public sealed class SimulatedReceipt
{
    /// <summary>
    /// Part of the signed text and compared by the validator, so a changed value makes receipts
    /// still pending in storage fail.
    /// </summary>
    public const string STORE_NAME = "SimulatedStore";

    [JsonProperty("Store")]
    public string Store { get; init; } = string.Empty;

    [JsonProperty("ProductId")]
    public string ProductId { get; init; } = string.Empty;

    [JsonProperty("TransactionID")]
    public string TransactionId { get; init; } = string.Empty;

    [JsonProperty("Signature")]
    public string Signature { get; init; } = string.Empty;

    public static string Create(string productId, string transactionId, byte[] key)
    {
        var receipt = new SimulatedReceipt
        {
            Store = STORE_NAME,
            ProductId = productId,
            TransactionId = transactionId,
            Signature = Sign(STORE_NAME, productId, transactionId, key),
        };
        return JsonConvert.SerializeObject(receipt);
    }

    /// <summary>The signature over the three fields, in lower-case hex.</summary>
    public static string Sign(string store, string productId, string transactionId, byte[] key) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(store + "\n" + productId + "\n" + transactionId)));
}

/*
 * Pairs a failed purchase's product id with its reason and a message.
 */
namespace VantorsMatch.Economy.Iap.Store;

public sealed record PurchaseFailureDescription(string ProductId, PurchaseFailureReason Reason, string Message);

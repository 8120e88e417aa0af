/*
 * Pairs a failure's text with the exception behind it, if any.
 */
namespace VantorsMatch.Storage.Backend;

public sealed record BackendResultError(string Message, Exception? Exception);

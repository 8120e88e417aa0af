/*
 * Holds a failure's message and cause, separate from the Backend namespace's record.
 */
namespace VantorsMatch.Storage;

public sealed record BackendResultError(string Message, Exception? Exception);

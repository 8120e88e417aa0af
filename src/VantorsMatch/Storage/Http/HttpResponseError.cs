namespace VantorsMatch.Storage.Http;

public sealed record HttpResponseError(string Message, Exception? Exception);

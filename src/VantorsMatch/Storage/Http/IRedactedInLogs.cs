namespace VantorsMatch.Storage.Http;

/// <summary>A request body that carries a secret: the copy that error messages and logs show instead of it.</summary>
public interface IRedactedInLogs
{
    object Redacted();
}

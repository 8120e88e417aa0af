namespace VantorsMatch.Storage.Http;

/// <summary>The methods of backend requests.</summary>
public enum HttpMethod
{
    Post = 0,
    Get = 1,
    Delete = 2,
    Put = 3,
}

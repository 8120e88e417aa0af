/*
 * Classifies how a request ended; an unset value reads as Success.
 */
namespace VantorsMatch.Storage.Http;

public enum HttpResponseStatus
{
    Success = 0,
    Error = 1,
    NotFound = 2,
    TimedOut = 3,
}

/*
 * Carries no data, so any two instances compare equal.
 */
namespace VantorsMatch.Foundation.Cameras;

public sealed record ShakeData;

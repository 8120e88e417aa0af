/*
 * Tracks the platform services' start; IapService initialises them only from Uninitialized.
 */
namespace VantorsMatch.Economy.Iap.Store;

public enum PlatformServicesState
{
    Uninitialized = 0,
    Initializing = 1,
    Initialized = 2,
}

/*
 * Lets the luck service read its rule without knowing its source.
 */
namespace VantorsMatch.Economy.DynamicLuck;

public interface IDynamicLuckConfigProvider
{
    DynamicLuckConfig GetConfig();
}

namespace VantorsMatch.Analytics.Events;

/// <summary>The shop unrolled from the mini shop into the full shop.</summary>
public sealed record ShopUnrolled : MemberlessRecord
{
    public const string EventName = "shop_unrolled";

    public override string GetEventName() => EventName;
}

/*
 * Checks the two impression fields of ShopClosed, which hold JSON as text inside a JSON event. The
 * list helper builds such a text, the record writes it as an escaped string, and the same content
 * check guards the constructor, the setter and the reader.
 */
using VantorsMatch.Analytics.Events;

namespace VantorsMatch.Tests.Analytics.Events;

public class ShopClosedTests
{
    [Fact]
    public void AnImpressionListIsTheWritersTypedListObjectAndTravelsAsText()
    {
        var list = ShopClosed.ImpressionList(["GoldPanel1", "CloseButton"]);
        var record = new ShopClosed(list, string.Empty);

        Assert.Equal("{\"$type\":\"System.Collections.Generic.List`1[[System.String, System.Private.CoreLib]], System.Private.CoreLib\",\"$values\":[\"GoldPanel1\",\"CloseButton\"]}", list);
        // The list is itself JSON but is written as a string value, so the expected text escapes
        // its quotes with JsonConvert.ToString. An empty string is still written, whereas a field
        // that was not set is left out.
        Assert.Equal("{\"ui_impressions\":" + Newtonsoft.Json.JsonConvert.ToString(list) + ",\"purchase_impression\":\"\"}", JsonExtensions.ToCompactJson(record.WriteEvent));
        Assert.Equal("{}", JsonExtensions.ToCompactJson(new ShopClosed().WriteEvent));
    }

    [Theory]
    [InlineData("[\"GoldPanel1\"]")]
    [InlineData("CloseButton")]
    public void TextThatIsNotOneJsonObjectIsRefusedByTheConstructorAndTheSetter(string text)
    {
        var message = "JSON field UiImpressions provided with non-json content: " + text;
        Assert.Equal(message, Assert.Throws<FormatException>(() => new ShopClosed(text)).Message);

        var record = new ShopClosed("{}");
        Assert.Equal(message, Assert.Throws<FormatException>(() => record.UiImpressions = text).Message);
        // The check runs before the assignment, so a refused text leaves the earlier value in
        // place.
        Assert.Equal("{}", record.UiImpressions);
        Assert.Equal(new ShopClosed("{}"), record);
    }

    [Fact]
    public void AReadImpressionIsCheckedAsItIsTaken()
    {
        var record = new ShopClosed();

        var error = Assert.Throws<FormatException>(() => record.ReadEvent(JsonExtensions.NewReader("{\"purchase_impression\":\"[1]\"}")));

        Assert.Equal("JSON field PurchaseImpression provided with non-json content: [1]", error.Message);
    }
}

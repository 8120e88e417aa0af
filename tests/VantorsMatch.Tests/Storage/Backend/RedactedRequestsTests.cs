/*
 * Checks that the error message built for a failed request does not give away the player's data
 * from the request body. Each test passes a filled request to CreateErrorMessage and searches the
 * resulting text, so no server is needed.
 */
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Http;
using VantorsMatch.Storage.Synced;
using HttpMethod = VantorsMatch.Storage.Http.HttpMethod;

namespace VantorsMatch.Tests.Storage.Backend;

public sealed class RedactedRequestsTests
{
    [Fact]
    public void AFailedErasureNeverLogsTheEmailAddress()
    {
        var message = HttpResponse.CreateErrorMessage(
            HttpMethod.Delete, new HttpRequestException("refused"), "/data-protection/erasure", new ErasureRequest { Email = "player@example.org" });

        Assert.DoesNotContain("player@example.org", message);
        Assert.Contains("[redacted]", message);
    }

    [Fact]
    public void AFailedUpdateNamesItsPartsButNeverLogsTheSaveOrTheDevice()
    {
        var request = new UpdatePlayerDataRequest
        {
            Wallet = new WalletData(4321, 9) { PreviousPurchaseIds = ["gold_pack_secret"] },
            PlayerProfileData = new PlayerProfileData("Jolly Otter", 2),
            DeviceIdHashed = "0123456789abcdef",
        };

        var message = HttpResponse.CreateErrorMessage(HttpMethod.Post, new HttpRequestException("refused"), "/player/update", request);

        // The parts that carry data are listed by name so that a failure can still be traced. The
        // device id is set as well but is not listed.
        Assert.Contains("\"Parts\":[\"Wallet\",\"PlayerProfileData\"]", message);
        // These values are distinctive enough that finding one in the message can only mean the
        // body leaked into it.
        foreach (var secret in new[] { "4321", "gold_pack_secret", "Jolly Otter", "0123456789abcdef" })
        {
            Assert.DoesNotContain(secret, message);
        }
    }
}

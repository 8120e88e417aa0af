using System.Text;
using SharedModel.Json;

namespace VantorsMatch.Storage.PlayerIdentity;

/// <summary>Reads the payload segment of a JSON web token (base64url). The signature is the backend's to check, not the device's.</summary>
public static class TokenPayloads
{
    public static T Decode<T>(string token, IJsonSerializer jsonSerializer)
    {
        var pieces = token.Split('.');
        if (pieces.Length < 2)
        {
            throw new FormatException("The token has no payload.");
        }
        var payload = pieces[1].Replace('_', '/').Replace('-', '+');
        switch (payload.Length % 4)
        {
            case 2:
                payload += "==";
                break;
            case 3:
                payload += "=";
                break;
        }
        return jsonSerializer.Deserialize<T>(Encoding.UTF8.GetString(Convert.FromBase64String(payload)));
    }
}

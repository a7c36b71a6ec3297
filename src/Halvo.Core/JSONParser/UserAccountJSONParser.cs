/*
 * Turns the login's JSON answer into a User, and wraps an already encrypted password in a JSON
 * document for sending. The two methods share no state.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Halvo.Core.DataBean;
using Halvo.Core.Enums;

namespace Halvo.Core.JSONParser;

/// <summary>The login's answer, and the document in which a password travels.</summary>
public sealed class UserAccountJSONParser
{
    /// <summary>
    /// An empty token ends the parse with a JsonException, so no User is returned without one. The
    /// scheme is stored with the token: "abc" becomes "Bearer abc".
    /// </summary>
    public User ParseUser(JsonNode? json) => new()
    {
        authorization = json.Text("authorization") is { Length: > 0 } token
            ? "Bearer " + token
            : throw new JsonException("The key \"authorization\" holds no token."),
        userID = json.Int("user_id"),
        userType = (UserType)json.Int("usertype"),
        gender = (UserGender)json.Int("gender"),
        firstname = json.Text("firstname"),
        lastname = json.Text("lastname"),
        email = json.Text("email"),
        phone = json.Text("phone"),
        facebook = json.Text("fb"),
        line = json.Text("line"),
        company = json.Text("company"),
        profileURL = json.Text("profile_url"),
        remainSampleRequest = json.Int("remain_sample_request"),
    };

    /// <summary>
    /// Nothing is encrypted or signed here; the caller has to supply all three texts ready made.
    /// </summary>
    public string CreateEncryptedPassword(string base64iv, string aesEncryptedPassword, string mac) =>
        Json.Write(new JsonObject { ["iv"] = base64iv, ["value"] = aesEncryptedPassword, ["mac"] = mac });
}

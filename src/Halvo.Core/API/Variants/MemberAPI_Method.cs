/*
 * Adds a member's token, a nonce and a sign to the default form fields, and requires all three at
 * validation. Setup provides the token and ID that these fields are built from, so it belongs
 * before the first request.
 */
using Halvo.Core.API.Transport;
using Halvo.Engine;

namespace Halvo.Core.API.Variants;

/// <summary>An operation that is signed for a member.</summary>
public abstract class MemberAPI_Method : API_Method
{
    public static string authToken => World.Current.Shared<Member>().Token;

    public static int memberID => World.Current.Shared<Member>().ID;

    public static void Setup(string authToken, int memberID) =>
        World.Current.Provide(new Member { Token = authToken, ID = memberID });

    public override void AddDefaultToServerRequestForm(ServerRequestForm form)
    {
        // Made once per form, because the sign contains the nonce and the "nonce" field must carry
        // the same value.
        var nonce = API_Generator.GenerateNonce(memberID);
        base.AddDefaultToServerRequestForm(form);
        form.AddField("authToken", authToken);
        form.AddField("apiSign", API_Generator.GenerateApiSign(apiKey, authToken, methodName, nonce, apiVersion));
        form.AddField("nonce", nonce);
    }

    public override void ValidateServerRequestForm(ServerRequestForm form)
    {
        base.ValidateServerRequestForm(form);
        RequireFields(form, "authToken", "apiSign", "nonce");
    }

    private sealed class Member
    {
        public string Token { get; init; } = "";

        public int ID { get; init; }
    }
}

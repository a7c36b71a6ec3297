/*
 * Covers three special paths: an operation that can answer from its last good result, a member
 * request signed over a nonce, and a certificate check against a pinned public key. The two nested
 * classes are the smallest operations that serve this. One sends a request and reports its outcome
 * as a line of text, which the test waits for; the other has empty handlers, because only its form
 * is filled and validated.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text.Json.Nodes;
using Halvo.Core.API;
using Halvo.Core.API.Transport;
using Halvo.Core.API.Variants;
using Halvo.Engine;
using Halvo.Testing;

namespace Halvo.Core.Tests.API;

public sealed class VariantTests : ScriptedClient
{
    [Fact]
    public void A_cached_operation_answers_201_from_its_last_200()
    {
        (WireAnswer Answer, string Expected)[] steps =
        [
            (new("{}", 201), "failed 500 ValidateHasKey not found key \"data\" in json"),
            (new("""{"data": "first"}"""), "succeeded 200 first"),
            (new("""{"data": "error"}""", 404), "failed 404 fail"),
            (new("OK"), "succeeded 200 "),
            (new("{}", 201), "succeeded 201 first"),
        ];

        // The order matters. The first 201 finds nothing stored and fails, and the 200 then stores
        // "first". Neither the 404 nor the 200 without data replaces it, so the last 201 yields
        // "first" again.
        foreach (var (answer, expected) in steps)
        {
            AnswerWith(answer);
            // Each step makes a new operation, so the stored answer has to outlive the object that
            // received it.
            Assert.Equal(expected, Client.Await<string>(report => new Cached(report) { endpoint = Client.Accounts }.Send()));
        }

        Assert.Equal("apiKey=&hash=abc", LastRequest.Body);
    }

    [Fact]
    public void A_member_request_is_signed_over_its_nonce()
    {
        API_Method.Init("key", "v1");
        MemberAPI_Method.Setup("token", 42);
        var method = new Signed { endpoint = Client.Accounts };
        var form = new WWWRequestForm();
        // An empty form is refused, so the defaults must be added before validation.
        var complaint = Assert.Throws<KeyNotFoundException>(() => method.ValidateServerRequestForm(form));
        Assert.Equal("Server request form not found apiKey field.", complaint.Message);

        method.AddDefaultToServerRequestForm(form);
        method.ValidateServerRequestForm(form);

        var nonce = (string)form.fields["nonce"]!;
        var seconds = (Time.Now - DateTime.UnixEpoch).TotalSeconds;
        Assert.StartsWith("42", nonce);
        // The slice drops the leading "42" and the last seven characters, which leaves the seconds
        // since 1970. They may lie up to 600 behind the clock and 1 ahead.
        Assert.InRange(long.Parse(nonce[2..^7], CultureInfo.InvariantCulture), seconds - 600, seconds + 1);
        // The signature joins version, method name, key, token and nonce in this order, so Init
        // and Setup must have run before the form is filled.
        Assert.Equal($"v1-member.info-api_key=key-auth_token=token-nonce={nonce}", (string)form.fields["apiSign"]!);
    }

    [Fact]
    public void Only_the_pinned_key_is_trusted()
    {
        using var key = ECDsa.Create();
        using var certificate = new CertificateRequest("CN=halvo.test", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(1));
        var handler = new TrustSelfSignCertHandler();
        // No key has been pinned yet, so even a well-formed certificate is refused.
        Assert.False(handler.ValidateCertificate(certificate.RawData));

        // The pin is the public key in lower-case hex. The certificate ran out in 1971 and is
        // still accepted below, so its dates play no part.
        Client.World.Settings["PinnedPublicKey"] = Convert.ToHexStringLower(certificate.GetPublicKey());
        Assert.True(handler.ValidateCertificate(certificate.RawData));
        // Bytes that are no certificate give false and not an exception.
        Assert.False(handler.ValidateCertificate([1, 2, 3]));
    }

    private sealed class Cached(Action<string> report) : DataAPI_Method
    {
        public override string fileName => "prices";

        public override string methodName => "data.prices";

        public void Send()
        {
            // Set before the defaults are added, because the form carries it as "hash=abc".
            jsonHash = "abc";
            var form = new WWWRequestForm();
            AddDefaultToServerRequestForm(form);
            endpoint.StartTask(RequestData(new WWWRequest(endpoint, methodServerUrl, WWWRequest.Post, form)));
        }

        /// <summary>
        /// A null payload prints as nothing, hence the expected "succeeded 200 " with a space at
        /// its end.
        /// </summary>
        protected override void OnRequestDataSuccess(
            long code, string message, JsonNode? payload, IReadOnlyDictionary<string, string>? headers) =>
            report($"succeeded {code} {payload}");

        protected override void OnRequestDataFailed(long code, string message, JsonNode? payload) =>
            report($"failed {code} {message}");
    }

    private sealed class Signed : MemberAPI_Method
    {
        public override string methodName => "member.info";

        protected override void OnRequestDataSuccess(
            long code, string message, JsonNode? payload, IReadOnlyDictionary<string, string>? headers)
        { }

        protected override void OnRequestDataFailed(long code, string message, JsonNode? payload) { }
    }
}

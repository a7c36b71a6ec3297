using Halvo.Engine.Localization;
using Halvo.Testing;

namespace Halvo.Core.Tests.API;

/// <summary>The base of tests whose client, once started, talks to a bare listener in place of the demo server.</summary>
public abstract class ScriptedClient : IDisposable
{
    protected ScriptedClient()
    {
        Client.World.Settle();
        Client.World.Settings["LocalHost"] = Server.Url + "api/";
        Texts.Table.AddLanguage("Thai", new Dictionary<string, string> { ["language_iso"] = "th" });
    }

    protected TestClient Client { get; } = new();

    protected ScriptedServer Server { get; } = new();

    protected WireRequest LastRequest => Server.Requests.Last();

    public void Dispose()
    {
        Server.Dispose();
        Client.Dispose();
    }

    protected void AnswerWith(WireAnswer answer) => Server.Answer = _ => answer;
}

using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Halvo.Core.API;
using Halvo.Core.Managers;
using Halvo.DemoServer;
using Halvo.DemoServer.Accounts;
using Halvo.DemoServer.Http;
using Halvo.Engine.Scenes;
using Xunit;

namespace Halvo.Testing;

/// <summary>What a <see cref="ResultCallback"/> was given.</summary>
public sealed record Outcome(long Code, string Message, JsonNode? Payload);

/// <summary>
/// The application below its pages, and a fresh demo server on loopback. It runs the asset service and the managers that
/// every request needs; a test adds the others that it is about.
/// </summary>
public sealed class TestClient : IDisposable
{
    public const string Customer = "customer@halvo.test";
    public const string Designer = "designer@halvo.test";

    private SceneObject root;

    public TestClient(Func<DemoServerOptions, DemoServerOptions>? configureServer = null, TimeProvider? clock = null)
    {
        World = new TestWorld(clock);
        var options = DemoServerOptions.From(World.Settings, Path.Combine(World.Folder, "server"), ContentCachePath) with
        {
            Port = 0,
            Clock = clock ?? TimeProvider.System,
            MailSink = Mails.Enqueue,
            RequestSink = Requests.Enqueue,
        };
        Server = new DemoServerHost(configureServer?.Invoke(options) ?? options);
        Server.Start();
        World.Settings["LocalHost"] = Server.ApiUrl;
        root = StartManagers();
    }

    /// <summary>Shared by all tests of a checkout, so that the asset packages are generated once.</summary>
    public static string ContentCachePath => Path.Combine(Repository.Root, "artifacts", "content-cache");

    public TestWorld World { get; }

    public DemoServerHost Server { get; }

    public ConcurrentQueue<ReceivedRequest> Requests { get; } = new();

    public ConcurrentQueue<Mail> Mails { get; } = new();

    /// <summary>The network failures that the requests reported, as start-up would have them shown.</summary>
    public List<long> Unreachable { get; } = [];

    public UserAccountManager Accounts => ManagerHub.Get<UserAccountManager>();

    public string DemoPassword => World.Settings["DemoPassword"]!;

    /// <summary>Puts a manager under the root. It starts in the next frame.</summary>
    public T Add<T>(T manager) where T : Component => root.AddChild(manager);

    /// <summary>Starts something that reports back, waits until all is quiet, and checks that it reported exactly once.</summary>
    public T Await<T>(Action<Action<T>> start)
    {
        var reports = new List<T>();
        start(reports.Add);
        World.StepUntil(() => reports.Count > 0, () => "The callback never ran.");
        World.Settle();
        return Assert.Single(reports);
    }

    public Outcome Call(Action<ResultCallback> start) =>
        Await<Outcome>(report => start((code, message, payload) => report(new Outcome(code, message, payload))));

    public void SignIn(string email = Customer, bool rememberMe = false) =>
        Assert.Equal(200, Call(done => Accounts.Login("Login", email, DemoPassword, done, false, rememberMe)).Code);

    /// <summary>Ends the application's run and begins another, without the added managers. The server goes on.</summary>
    public void Restart()
    {
        World.Restart();
        root = StartManagers();
    }

    public void Dispose()
    {
        World.World.Dispose();
        Server.Dispose();
        World.Dispose();
    }

    private SceneObject StartManagers()
    {
        AssetPackageManager.Initialize();

        var main = SceneManager.Persistent.AddChild("Main");
        main.AddChild(new UserAccountManager());
        main.AddChild(new NetworkManager());
        main.AddChild(new AnalyticManager());
        main.AddChild(new API_Config()).onUnreachable = Unreachable.Add;
        return main;
    }
}

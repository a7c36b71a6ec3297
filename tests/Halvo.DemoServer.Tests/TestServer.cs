/*
 * Runs a DemoServerHost for tests and collects what it sends out. The constructor joins the
 * options to the fake clock and to the two queues, so tests can read mails and received requests
 * from them. Calls go through Guest, or through the caller with a token that SignIn returns.
 */
using System.Collections.Concurrent;
using Halvo.DemoServer.Accounts;
using Halvo.DemoServer.Http;
using Microsoft.Extensions.Time.Testing;

namespace Halvo.DemoServer.Tests;

/// <summary>A fresh server in a folder of its own, with a clock that the test moves.</summary>
public sealed class TestServer : IDisposable
{
    public const string Key = "0123456789abcdef0123456789abcdef";
    public const string DemoPassword = "open sesame";
    public const string Customer = "customer@halvo.test";
    public const string Designer = "designer@halvo.test";

    /// <summary>
    /// The configure function gets the finished options and returns the ones to use; with start
    /// false the host is built but left for the test to start.
    /// </summary>
    public TestServer(Func<DemoServerOptions, DemoServerOptions>? configure = null, bool start = true)
    {
        var options = new DemoServerOptions
        {
            DataPath = Directory.CreateTempSubdirectory("halvo-server-").FullName,
            ContentCachePath = Path.Combine(AppContext.BaseDirectory, "content-cache"),
            PasswordKey = Key,
            DemoPassword = DemoPassword,
            Clock = Clock,
            MailSink = Mails.Enqueue,
            RequestSink = Requests.Enqueue,
        };
        Options = configure?.Invoke(options) ?? options;
        Host = new DemoServerHost(Options);
        if (start)
            Host.Start();
    }

    /// <summary>
    /// Property initializers run before the constructor body, so the clock and queues exist when
    /// the options take them.
    /// </summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 5, 14, 30, 0, TimeSpan.Zero));

    public ConcurrentQueue<Mail> Mails { get; } = new();

    public ConcurrentQueue<ReceivedRequest> Requests { get; } = new();

    public DemoServerOptions Options { get; }

    public DemoServerHost Host { get; private set; }

    public Caller Guest => new(this);

    public Task<Reply> Login(string email, string password = DemoPassword) =>
        Guest.Post("user/login", new() { ["email"] = email, ["password"] = Caller.Seal(password) });

    public async Task<Caller> SignIn(string email = Customer, string password = DemoPassword) =>
        Guest with { Token = (await Login(email, password)).Text("authorization") };

    public void Restart()
    {
        Host.Dispose();
        // Keeps the port, data folder and clock, so existing callers reach the new host and find
        // the stored data.
        Host = new DemoServerHost(Options with { Port = Host.Port });
        Host.Start();
    }

    public void Dispose()
    {
        // The host goes first, since it works with files in the folder deleted next.
        Host.Dispose();
        Directory.Delete(Options.DataPath, recursive: true);
    }
}

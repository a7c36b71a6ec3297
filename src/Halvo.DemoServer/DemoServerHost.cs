using System.Net;
using System.Net.Sockets;
using Halvo.DemoServer.Http;

namespace Halvo.DemoServer;

/// <summary>
/// A demo server on a loopback port. Making one only opens the port, so its address is known at once and at no cost to
/// the application's start-up; connections wait in the backlog until <see cref="Start"/> has brought the server up.
/// </summary>
public sealed class DemoServerHost : IDisposable
{
    internal const string ApiPath = "/halvo/api/v1/";

    private readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Lazy<Task<IAsyncDisposable>> application;

    /// <exception cref="SocketException">The port is taken.</exception>
    public DemoServerHost(DemoServerOptions options)
    {
        listener.Bind(new IPEndPoint(IPAddress.Loopback, options.Port));
        listener.Listen();
        Port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        application = new(() => Task.Run(() => DemoApplication.StartAsync(options, listener, Faults)));
    }

    public int Port { get; }

    /// <summary>The root of the site, under which asset packages and posts are served. Ends with a slash.</summary>
    public string SiteUrl => $"http://127.0.0.1:{Port}/";

    /// <summary>What an operation's path is appended to. Ends with a slash.</summary>
    public string ApiUrl => $"http://127.0.0.1:{Port}{ApiPath}";

    public Faults Faults { get; } = new();

    /// <summary>Brings the server up in the background, once. Nobody needs to wait for the task before sending.</summary>
    public Task Start() => application.Value;

    public void Dispose()
    {
        if (application.IsValueCreated)
            Task.Run(StopAsync).GetAwaiter().GetResult();
        listener.Dispose();
    }

    private async Task StopAsync()
    {
        // A failed start has been reported through the task that Start gave.
        await Task.WhenAny(application.Value);
        if (application.Value.IsCompletedSuccessfully)
            await (await application.Value).DisposeAsync();
    }
}

using System.Net.Sockets;
using Halvo.DemoServer;
using Microsoft.Extensions.Configuration;

namespace Halvo.Desktop;

/// <summary>The demo server, alone or beside the window.</summary>
internal static class ServerCommand
{
    public static void Run(CommandLine command, IConfiguration settings, string dataPath)
    {
        using var server = Open(settings, dataPath, command.Port ?? new Uri(settings["LocalHost"]!).Port);
        using var stop = new ManualResetEventSlim();
        using var signals = new StopSignals(stop.Set);
        server.Start().GetAwaiter().GetResult();
        Console.WriteLine($"The Halvo demo server is listening at {server.ApiUrl}");
        stop.Wait();
    }

    /// <summary>Opens the port, a free one for 0, without starting the server.</summary>
    public static DemoServerHost Open(IConfiguration settings, string dataPath, int port)
    {
        var home = DataFolder.DemoServerIn(dataPath);
        try
        {
            return new DemoServerHost(DemoServerOptions.From(settings, home, Path.Combine(home, "content")) with { Port = port });
        }
        catch (SocketException problem)
        {
            throw new StartException($"cannot listen on port {port}: {problem.Message}");
        }
    }
}

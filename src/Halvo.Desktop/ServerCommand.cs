using System.Net.Sockets;
using Halvo.DemoServer;
using Halvo.Engine;
using Halvo.Engine.Routines;
using Microsoft.Extensions.Configuration;

namespace Halvo.Desktop;

/// <summary>The demo server, alone or beside the window.</summary>
internal static class ServerCommand
{
    public static void Run(CommandLine command, IConfiguration settings, string dataPath)
    {
        using var server = Open(settings, dataPath, command.Port ?? AppSettings.WebAddress(settings, "LocalHost").Port);
        using var stop = new ManualResetEventSlim();
        using var signals = new StopSignals(stop.Set);
        if (Start(server, dataPath).GetAwaiter().GetResult() is { } problem)
            throw new StartException(problem);

        Console.WriteLine($"The Halvo demo server is listening at {server.ApiUrl}");
        stop.Wait();
    }

    /// <summary>The window outlives a server that does not come up, as it would a real one that is down.</summary>
    public static void StartBesideWindow(DemoServerHost server, string dataPath) =>
        Jobs.Run(_ => Start(server, dataPath)).Then(problem =>
        {
            if (problem is not null)
                Log.Error(problem);
        });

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

    /// <summary>Gives the reason if the server does not come up.</summary>
    private static async Task<string?> Start(DemoServerHost server, string dataPath)
    {
        try
        {
            await server.Start();
            return null;
        }
        catch (Exception problem)
        {
            return $"cannot start the demo server in {DataFolder.DemoServerIn(dataPath)}: {problem.Message}";
        }
    }
}

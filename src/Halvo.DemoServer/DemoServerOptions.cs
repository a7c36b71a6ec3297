using System.Globalization;
using Halvo.DemoServer.Accounts;
using Halvo.DemoServer.Http;
using Microsoft.Extensions.Configuration;

namespace Halvo.DemoServer;

public sealed record DemoServerOptions
{
    /// <summary>The folder of the server's own database.</summary>
    public required string DataPath { get; init; }

    /// <summary>Where generated asset packages are kept between runs. Several servers may share one folder.</summary>
    public required string ContentCachePath { get; init; }

    /// <summary>The 32 characters with which the application encrypts and signs passwords.</summary>
    public required string PasswordKey { get; init; }

    /// <summary>Opens the two demo accounts, until their owner sets another password. Empty locks them.</summary>
    public required string DemoPassword { get; init; }

    /// <summary>When set, the catalogue is for signed-in users only.</summary>
    public bool AuthStatus { get; init; }

    /// <summary>The loopback port; 0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>How long a designer application or a request waits for its answer.</summary>
    public TimeSpan ReviewTime { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>How many samples a user may ask for in thirty days.</summary>
    public int SampleQuota { get; init; } = 5;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Gets every mail, on one of the server's threads.</summary>
    public Action<Mail> MailSink { get; init; } = Console.WriteLine;

    /// <summary>Gets every request before it is answered, on one of the server's threads.</summary>
    public Action<ReceivedRequest>? RequestSink { get; init; }

    /// <summary>Reads the settings "PasswordKey", "DemoPassword", "AuthStatus" and "Port".</summary>
    public static DemoServerOptions From(IConfiguration settings, string dataPath, string contentCachePath) => new()
    {
        DataPath = dataPath,
        ContentCachePath = contentCachePath,
        PasswordKey = settings[nameof(PasswordKey)] ?? "",
        DemoPassword = settings[nameof(DemoPassword)] ?? "",
        AuthStatus = bool.TryParse(settings[nameof(AuthStatus)], out var authStatus) && authStatus,
        Port = int.TryParse(settings[nameof(Port)], CultureInfo.InvariantCulture, out var port) ? port : 0,
    };
}

using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Halvo.Engine;

/// <summary>What the entry point, or a test, decides about a run.</summary>
public sealed record WorldOptions
{
    /// <summary>The private data folder: settings, the library, designs.</summary>
    public required string DataPath { get; init; }

    /// <summary>The folder for files that may vanish between runs.</summary>
    public required string CachePath { get; init; }

    /// <summary>Where secrets are kept when the desktop has no store of its own: never inside the data folder.</summary>
    public string SecretsPath { get; init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Halvo",
        "keys");

    public required IConfiguration Settings { get; init; }

    public ILogger Logger { get; init; } = NullLogger.Instance;

    public TimeProvider Clock { get; init; } = TimeProvider.System;
}

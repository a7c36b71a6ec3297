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

    public required IConfiguration Settings { get; init; }

    public ILogger Logger { get; init; } = NullLogger.Instance;

    public TimeProvider Clock { get; init; } = TimeProvider.System;
}

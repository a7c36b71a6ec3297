using System.Diagnostics;
using Halvo.Engine;
using Halvo.Engine.Routines;
using Microsoft.Extensions.Configuration;
using Xunit;

namespace Halvo.Testing;

/// <summary>A world in a folder of its own, with the shipped settings, whose frames the test steps by hand.</summary>
public sealed class TestWorld : IDisposable
{
    public const float FrameTime = 1 / 60f;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("halvo-test-");
    private readonly WorldOptions options;

    public TestWorld(TimeProvider? clock = null)
    {
        options = new WorldOptions
        {
            DataPath = folder.CreateSubdirectory("data").FullName,
            CachePath = folder.CreateSubdirectory("cache").FullName,
            SecretsPath = Path.Combine(folder.FullName, "secrets"),
            Settings = new ConfigurationBuilder().AddInMemoryCollection(Repository.ShippedSettings).Build(),
            Logger = Log,
            Clock = clock ?? TimeProvider.System,
        };
        World = new World(options);
    }

    public World World { get; private set; }

    public LogRecorder Log { get; } = new();

    /// <summary>Writable: set a value before the code under test reads it.</summary>
    public IConfiguration Settings => options.Settings;

    public string DataPath => options.DataPath;

    /// <summary>Holds the data and cache folders, and whatever else the test puts there.</summary>
    public string Folder => folder.FullName;

    /// <summary>Runs after every frame, for whatever else the window would be driving.</summary>
    public Action? AfterFrame { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Frame(FrameTime);
    }

    /// <summary>Lets game time pass, whether or not jobs are running.</summary>
    public void Advance(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    /// <summary>
    /// Steps until the condition holds. Game time stands still while jobs run, so a slow machine times nothing out.
    /// </summary>
    public void StepUntil(Func<bool> condition, Func<string>? failure = null)
    {
        var watch = Stopwatch.StartNew();
        var deadline = Time.Elapsed + Patience.TotalSeconds;
        while (!condition())
        {
            if (watch.Elapsed > Patience || Time.Elapsed > deadline)
                Assert.Fail(failure?.Invoke() ?? "What the test waits for never happened.");

            var isBusy = Jobs.IsBusy;
            if (isBusy)
                Thread.Sleep(1);
            Frame(isBusy ? 0 : FrameTime);
        }
    }

    /// <summary>Steps until no job has been running for a few frames.</summary>
    public void Settle()
    {
        var quietFrames = 0;
        StepUntil(() => (quietFrames = Jobs.IsBusy ? 0 : quietFrames + 1) > 3, () => "The jobs never came to rest.");
    }

    public T? Await<T>(Operation<T> operation)
    {
        StepUntil(() => operation.IsDone);
        return operation.Value;
    }

    /// <summary>Ends the run and begins another on the same folders.</summary>
    /// <param name="between">Runs while no world holds the folders, as another program would.</param>
    public void Restart(Action? between = null)
    {
        World.Dispose();
        between?.Invoke();
        World = new World(options);
    }

    public string CachePath => options.CachePath;

    public void Dispose()
    {
        World.Dispose();
        try
        {
            folder.Delete(recursive: true);
        }
        catch (IOException)
        {
            // A cancelled download may still be closing its file.
        }

        Log.ThrowFaults();
    }

    private void Frame(float seconds)
    {
        World.Step(seconds);
        AfterFrame?.Invoke();
        Log.ThrowFaults();
    }
}

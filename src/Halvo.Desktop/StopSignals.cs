using System.Runtime.InteropServices;

namespace Halvo.Desktop;

/// <summary>Turns Ctrl+C and a request to terminate into an orderly end.</summary>
internal sealed class StopSignals(Action stop) : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations =
    [
        .. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM }.Select(signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            stop();
        })),
    ];

    public void Dispose() => registrations.ForEach(registration => registration.Dispose());
}

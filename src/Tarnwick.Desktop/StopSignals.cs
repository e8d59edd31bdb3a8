using System.Runtime.InteropServices;

namespace Tarnwick.Desktop;

/// <summary>Ctrl+C, SIGTERM and a hang-up ask the game to stop and save. Heard from the first moment, not only once frames run.</summary>
internal sealed class StopSignals : IDisposable
{
    private static readonly PosixSignal[] Stopping = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    public StopSignals() => registrations = [.. Stopping.Select(signal => PosixSignalRegistration.Create(signal, OnSignal))];

    public bool Received => received;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void OnSignal(PosixSignalContext signal) => signal.Cancel = received = true;
}

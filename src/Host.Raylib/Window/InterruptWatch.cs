using System.Runtime.InteropServices;

namespace Host.Raylib.Window;

/// <summary>
/// Turns Ctrl+C, SIGTERM and SIGHUP into a request to end the run, so the frame loop stops at the
/// end of its frame and the engine's shutdown writes what is left instead of the process dying.
/// </summary>
internal sealed class InterruptWatch : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;

    public InterruptWatch()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try { _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { }
        }
    }

    /// <summary>True once a signal asked the run to end; read by the frame loop.</summary>
    public bool Requested => _requested;

    /// <summary>What a signal does; also for tests, which cannot send one safely to the test host.</summary>
    internal void Request() => _requested = true;

    private void OnSignal(PosixSignalContext context)
    {
        // A second signal while the loop winds down ends the process as the system would.
        if (_requested) return;
        context.Cancel = true;
        Request();
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}

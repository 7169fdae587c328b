using System.Runtime.InteropServices;

namespace Hookfall;

/// <summary>
/// Ctrl+C and a polite kill (SIGINT, SIGTERM) end the run the way closing the window does: the loop stops after its
/// frame, the save is flushed and a replay being recorded gets its end line.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _requested;

    public QuitSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
        ];
    }

    public bool Requested => _requested;

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void Handle(PosixSignalContext context)
    {
        // A second signal while the first is still being handled ends the process at once.
        context.Cancel = !_requested;
        _requested = true;
    }
}

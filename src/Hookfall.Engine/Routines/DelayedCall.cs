using System.Collections;

namespace Hookfall.Engine.Routines;

/// <summary>
/// The body of a routine started by <see cref="Core.Behaviour.StartDelayed"/>: it waits once (scaled seconds, or
/// the next frame for none) and then calls its action. Kept with its routine and armed again for the next call.
/// </summary>
internal sealed class DelayedCall : IEnumerator
{
    private readonly WaitForSeconds _wait = new(0f);
    private bool _waited;

    public Action? Then { get; private set; }

    public object? Current => _waited && _wait.Seconds > 0f ? _wait : null;

    public void Arm(float seconds, Action then)
    {
        Then = then;
        _wait.Seconds = seconds;
        _waited = false;
    }

    public bool MoveNext()
    {
        if (!_waited)
        {
            _waited = true;
            return true;
        }

        var then = Then;
        Then = null;
        then?.Invoke();
        return false;
    }

    public void Reset() => throw new NotSupportedException();
}

using Hookfall.Engine.Core;

namespace Hookfall.Engine.Physics;

/// <summary>
/// The trigger contacts of the last step. Each step the overlapping pairs are touched; new ones enter, known ones
/// stay, untouched ones exit. Messages are sent after detection, and each delivery first checks that both colliders
/// are still live, so a handler that disables or destroys a collider silences it at once.
/// </summary>
internal sealed class TriggerContacts
{
    // Sized for a busy level so steady play does not grow them.
    private readonly List<Contact> _contacts = new(256);
    private readonly Dictionary<long, int> _index = new(256);
    private readonly List<Message> _messages = new(512);
    private int _stamp;

    public int Count => _contacts.Count;

    public void BeginStep()
    {
        _stamp++;
        _messages.Clear();
    }

    public void Touch(Collider a, Collider b)
    {
        var key = Key(a, b);
        if (_index.TryGetValue(key, out var i))
        {
            var c = _contacts[i];
            c.Stamp = _stamp;
            _contacts[i] = c;
            _messages.Add(new Message(TriggerPhase.Stay, a, b));
            return;
        }

        _index.Add(key, _contacts.Count);
        _contacts.Add(new Contact(a, b, _stamp));
        a.ContactCount++;
        b.ContactCount++;
        _messages.Add(new Message(TriggerPhase.Enter, a, b));
    }

    /// <summary>Ends the pairs not touched this step, queueing their exits.</summary>
    public void EndDetection()
    {
        for (var i = _contacts.Count - 1; i >= 0; i--)
        {
            var c = _contacts[i];
            if (c.Stamp != _stamp)
            {
                _messages.Add(new Message(TriggerPhase.Exit, c.A, c.B));
                RemoveAt(i);
            }
        }
    }

    public void Dispatch()
    {
        for (var i = 0; i < _messages.Count; i++)
        {
            var m = _messages[i];
            Deliver(m.Phase, m.A, m.B);
            Deliver(m.Phase, m.B, m.A);
        }

        _messages.Clear();
    }

    /// <summary>Drops every contact of a collider that leaves the world, without exits.</summary>
    public void Forget(Collider c)
    {
        for (var i = _contacts.Count - 1; i >= 0 && c.ContactCount > 0; i--)
        {
            var contact = _contacts[i];
            if (ReferenceEquals(contact.A, c) || ReferenceEquals(contact.B, c))
            {
                RemoveAt(i);
            }
        }
    }

    private static bool IsReporting(Collider c) => c.Owner is not null && c.IsAlive();

    private static void Deliver(TriggerPhase phase, Collider self, Collider other)
    {
        if (!IsReporting(self) || !IsReporting(other))
        {
            return;
        }

        var owner = self.SceneObject;
        Send(owner, phase, other);
        var bodyObject = self.Body?.SceneObject;
        if (bodyObject is not null && bodyObject != owner && IsReporting(self) && IsReporting(other))
        {
            Send(bodyObject, phase, other);
        }
    }

    private static void Send(SceneObject target, TriggerPhase phase, Collider other)
    {
        var components = target.Components;
        var probe = target.World.Probe;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || !b.IsAlive())
            {
                continue;
            }

            probe?.Enter(b, phase == TriggerPhase.Enter ? "OnTriggerEnter" : phase == TriggerPhase.Stay ? "OnTriggerStay" : "OnTriggerExit");
            switch (phase)
            {
                case TriggerPhase.Enter:
                    b.OnTriggerEnter(other);
                    break;
                case TriggerPhase.Stay:
                    b.OnTriggerStay(other);
                    break;
                default:
                    b.OnTriggerExit(other);
                    break;
            }

            probe?.Leave();
        }
    }

    private static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private void RemoveAt(int i)
    {
        var c = _contacts[i];
        _index.Remove(Key(c.A, c.B));
        c.A.ContactCount--;
        c.B.ContactCount--;
        var last = _contacts.Count - 1;
        if (i != last)
        {
            var moved = _contacts[last];
            _contacts[i] = moved;
            _index[Key(moved.A, moved.B)] = i;
        }

        _contacts.RemoveAt(last);
    }

    private record struct Contact(Collider A, Collider B, int Stamp);

    private readonly record struct Message(TriggerPhase Phase, Collider A, Collider B);
}

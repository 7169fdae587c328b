/*
 * Records trigger callbacks as text in the order they arrive, so that a test can compare one list
 * with an expected sequence, and lets a test act in the middle of a step through OnEnter.
 */
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;

namespace Hookfall.Engine.Tests.Physics;

/// <summary>Writes every trigger message its object receives as "enter:other", "stay:other" or "exit:other".</summary>
public sealed class ContactLog : Behaviour
{
    public List<string> Entries { get; } = new();

    public Action<Collider>? OnEnter { get; set; }

    public int Count(string entry) => Entries.Count(e => e == entry);

    protected internal override void OnTriggerEnter(Collider other)
    {
        Entries.Add("enter:" + other.Name);
        // Runs after the entry is stored, so a callback that disables the collider still leaves
        // the enter that caused it in the list.
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerStay(Collider other) => Entries.Add("stay:" + other.Name);

    protected internal override void OnTriggerExit(Collider other) => Entries.Add("exit:" + other.Name);
}

/*
 * Writes each lifecycle call it receives to Journal as "Label.Method", so a test can compare the
 * order of calls as plain strings. Several probes given the same list interleave in it, and Label
 * then tells them apart. RoutineOnStart and OnUpdate let a test run its own work inside Start and
 * Update.
 */
using System.Collections;
using Hookfall.Engine.Core;

namespace Hookfall.Engine.Tests.Core;

/// <summary>A behaviour that writes every lifecycle call it receives into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "probe";

    public Func<IEnumerator>? RoutineOnStart { get; set; }

    public Action? OnUpdate { get; set; }

    protected override void Awake() => Journal.Add($"{Label}.Awake");

    protected override void OnEnable() => Journal.Add($"{Label}.OnEnable");

    protected override void Start()
    {
        Journal.Add($"{Label}.Start");
        // The start entry is written first, so whatever the routine logs comes after it.
        if (RoutineOnStart is not null)
        {
            StartRoutine(RoutineOnStart());
        }
    }

    protected override void FixedUpdate() => Journal.Add($"{Label}.FixedUpdate");

    protected override void Update()
    {
        Journal.Add($"{Label}.Update");
        // Runs after the entry, so the journal shows the update even if the callback throws.
        OnUpdate?.Invoke();
    }

    protected override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");

    protected override void OnDisable() => Journal.Add($"{Label}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");

    protected override void OnApplicationFocus(bool hasFocus) => Journal.Add($"{Label}.Focus({hasFocus})");
}

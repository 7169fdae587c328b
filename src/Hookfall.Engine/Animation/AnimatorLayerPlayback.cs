namespace Hookfall.Engine.Animation;

/// <summary>Where one layer of one animator is: its state, the clip time, and the stepping of events and transitions.</summary>
internal sealed class AnimatorLayerPlayback
{
    // Fraction of a clip treated as its end, so that frame-sized steps summing to the length land on it.
    private const float Slack = 1e-5f;

    // Most cycles of a looping state one step plays out event by event; a longer stall skips whole cycles.
    private const int MaxCyclesPerStep = 256;

    public AnimatorLayerPlayback(AnimatorLayer layer) => Layer = layer;

    public AnimatorLayer Layer { get; }

    public AnimatorState? State { get; private set; }

    /// <summary>Whole cycles finished by a looping state.</summary>
    public int Cycles { get; private set; }

    /// <summary>Clip seconds: within the cycle for a looping state, since the start for a one-shot state.</summary>
    public float ClipTime { get; private set; }

    public float TimeInState { get; private set; }

    /// <summary>Counts state entries, so a step notices when an event handler played another state.</summary>
    public int Entries { get; private set; }

    public float NormalizedTime => State is null ? 0f : State.Loop ? Cycles + (ClipTime / State.Length) : ClipTime / State.Length;

    public float CycleTime => State is null ? 0f : MathF.Min(1f, ClipTime / State.Length);

    /// <summary>Events at the entry time fire on the first step after an entry.</summary>
    private bool Fresh { get; set; }

    public void Enter(AnimatorState state, float normalizedTime)
    {
        var n = float.IsFinite(normalizedTime) ? MathF.Max(0f, normalizedTime) : 0f;
        State = state;
        if (state.Loop)
        {
            Cycles = (int)MathF.Floor(n);
            ClipTime = (n - Cycles) * state.Length;
        }
        else
        {
            Cycles = 0;
            ClipTime = n * state.Length;
        }

        TimeInState = 0f;
        Fresh = true;
        Entries++;
    }

    public void Clear()
    {
        State = null;
        Cycles = 0;
        ClipTime = 0f;
        TimeInState = 0f;
        Fresh = false;
        Entries++;
    }

    /// <summary>Advances the clip, fires the events it passes, then takes the first transition that holds.</summary>
    public void Step(Animator owner, float deltaTime)
    {
        var state = State;
        if (state is null)
        {
            return;
        }

        var entries = Entries;
        var advance = deltaTime * owner.ClipSpeed(state);
        if (!(advance > 0f))
        {
            advance = 0f;
        }

        var before = NormalizedTime;
        var inclusive = Fresh;
        Fresh = false;
        TimeInState += deltaTime;
        var length = state.Length;
        var slack = Slack * length;
        var from = ClipTime;
        if (state.Loop)
        {
            if (advance > length * MaxCyclesPerStep)
            {
                Cycles += (int)MathF.Floor(advance / length) - 1;
                advance = length + (advance % length);
            }

            while (true)
            {
                var end = from + advance;
                if (end < length - slack)
                {
                    ClipTime = end;
                    if (!FireEvents(owner, state, from, end, inclusive, entries))
                    {
                        return;
                    }

                    break;
                }

                // The cycle ends inside this step: its end events fire, then the next cycle starts at 0.
                ClipTime = 0f;
                Cycles++;
                if (!FireEvents(owner, state, from, length, inclusive, entries))
                {
                    return;
                }

                advance = MathF.Max(0f, end - length);
                from = 0f;
                inclusive = true;
            }
        }
        else
        {
            ClipTime = from + advance;
            if (!FireEvents(owner, state, from, ClipTime, inclusive, entries))
            {
                return;
            }
        }

        TakeTransition(owner, state, before, NormalizedTime);
    }

    private bool FireEvents(Animator owner, AnimatorState state, float from, float to, bool inclusive, int entries)
    {
        var events = state.Events;
        var slack = Slack * state.Length;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var due = e.Time - slack;
            if (due > to)
            {
                break;
            }

            if (due > from || (inclusive && e.Time >= from))
            {
                owner.FireEvent(e);
                if (Entries != entries || !owner.IsActiveAndEnabled)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private void TakeTransition(Animator owner, AnimatorState state, float before, float now)
    {
        var any = Layer.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if ((t.Destination != state || t.CanTransitionToSelf) && Holds(owner, t, state, before, now))
            {
                Take(owner, t);
                return;
            }
        }

        var own = state.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (Holds(owner, own[i], state, before, now))
            {
                Take(owner, own[i]);
                return;
            }
        }
    }

    private static bool Holds(Animator owner, AnimatorTransition t, AnimatorState state, float before, float now)
    {
        if (t.HasExitTime && !ExitReached(state.Loop, t.ExitTime, before, now))
        {
            return false;
        }

        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!owner.Test(conditions[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static bool ExitReached(bool loop, float exitTime, float before, float now)
    {
        var exit = exitTime - Slack;
        if (now < exit)
        {
            return false;
        }

        // A looping state reaches its exit time again in every cycle; a one-shot state stays past it.
        return !loop || before < exit || MathF.Floor(now - exit) > MathF.Floor(before - exit);
    }

    private void Take(Animator owner, AnimatorTransition t)
    {
        owner.ConsumeTriggers(t);
        Enter(t.Destination, t.Offset);
    }
}

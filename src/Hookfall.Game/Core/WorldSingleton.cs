using Hookfall.Engine.Core;

namespace Hookfall.Game.Core;

/// <summary>
/// The game's one instance of <typeparamref name="T"/> in a world, kept among the world's services. Every world (a
/// run, a test) starts with none and drops its own with itself, so there is nothing to reset between worlds and
/// worlds on different threads never see each other's. Types keep their static <c>Instance</c> as the way callers
/// reach them; it resolves here through the world stepping on this thread.
/// </summary>
public static class WorldSingleton<T> where T : class
{
    /// <summary>The current world's instance; none without a world or before one is kept.</summary>
    public static T? Get() => World.CurrentOrNull is { } world ? Get(world) : null;

    public static T? Get(World world) => world.Services.Get<Slot>()?.Value;

    /// <summary>The current world's instance, unless it is a component that has been destroyed.</summary>
    public static T? Live() => Get() is { } value && (value is not Component component || component.IsAlive()) ? value : null;

    /// <summary>
    /// The current world's instance, made by <paramref name="create"/> on first use. It is kept before
    /// <paramref name="init"/> runs, so initialisation that reaches for the instance finds it.
    /// </summary>
    public static T GetOrCreate(Func<T> create, Action<T>? init = null)
    {
        var slot = SlotOf(World.Current);
        if (slot.Value is { } value)
        {
            return value;
        }

        value = create();
        slot.Set(value);
        init?.Invoke(value);
        return value;
    }

    /// <summary>
    /// The instance loaded for <paramref name="world"/>; <paramref name="load"/> runs once per world, even when it
    /// finds nothing (so a missing asset is reported once, not on every read).
    /// </summary>
    public static T? GetOrLoad(World world, Func<World, T?> load)
    {
        var slot = SlotOf(world);
        if (!slot.Filled)
        {
            slot.Set(load(world));
        }

        return slot.Value;
    }

    public static void Set(World world, T? value) => SlotOf(world).Set(value);

    /// <summary>Empties the slot if it still holds <paramref name="value"/> (a newer instance stays).</summary>
    public static void Release(World world, T value)
    {
        var slot = world.Services.Get<Slot>();
        if (slot is not null && ReferenceEquals(slot.Value, value))
        {
            slot.Clear();
        }
    }

    /// <summary>Empties the current world's slot if it still holds <paramref name="value"/>; the next read makes a new one.</summary>
    public static void Release(T value)
    {
        if (World.CurrentOrNull is { } world)
        {
            Release(world, value);
        }
    }

    private static Slot SlotOf(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var slot = world.Services.Get<Slot>();
        if (slot is null)
        {
            slot = new Slot();
            world.Services.Set(slot);
        }

        return slot;
    }

    private sealed class Slot
    {
        public T? Value { get; private set; }

        public bool Filled { get; private set; }

        public void Set(T? value)
        {
            Value = value;
            Filled = true;
        }

        public void Clear()
        {
            Value = null;
            Filled = false;
        }
    }
}

namespace Hookfall.Game.Core;

/// <summary>
/// Base of every persisted component: its record is loaded (or defaulted) on <see cref="Initialize"/>, written to the
/// store whenever the core raises OnSave, and written with a flush by an explicit <see cref="Save"/>.
/// </summary>
public abstract class SaveController<T> : IDependent where T : class
{
    /// <summary>The live record; changes are written at the next save.</summary>
    protected T State { get; set; } = null!;

    public virtual void PrepareClear()
    {
        if (GameCore.Instance is { } core)
        {
            core.OnSave -= OnSave;
        }

        PrepareClearComponent();
    }

    public virtual void Clear() => ClearComponent();

    protected virtual void PrepareForSave()
    {
    }

    /// <summary>The preferences key of this component.</summary>
    protected abstract string ComponentName { get; }

    protected abstract T CreateDefaultState();

    protected virtual void Initialize()
    {
        if (Check.IsNotNull(GameCore.Instance, "{0} is initialised before the game core exists", ComponentName))
        {
            GameCore.Instance!.OnSave += OnSave;
        }

        Load();
    }

    protected virtual void PrepareClearComponent()
    {
    }

    protected virtual void ClearComponent()
    {
    }

    /// <summary>
    /// Nothing is written back here: a fresh install has no keys until the first save. A stored record with values
    /// the game cannot play with is repaired, and its text kept aside as the store keeps damaged ones.
    /// </summary>
    protected void Load()
    {
        var stored = SaveDB.Load(ComponentName, CreateDefaultState());
        State = stored ?? CreateDefaultState();
        if (stored is not null && Repair(State) is { } fault)
        {
            SaveDB.KeepAside(ComponentName, fault);
        }
    }

    /// <summary>Brings stored values back into the ranges the game plays with; gives what was out of range, or none.</summary>
    protected virtual string? Repair(T state) => null;

    protected void Save(bool isWriteToDB)
    {
        SaveDB.Save(ComponentName, State);
        if (isWriteToDB)
        {
            SaveDB.WriteToDB();
        }
    }

    protected void OnSave()
    {
        PrepareForSave();
        SaveDB.Save(ComponentName, State);
    }

    protected void Reset() => State = CreateDefaultState();
}

namespace Hookfall.Game.UI.Windows;

/// <summary>
/// A window that opens with data of one type. Data of another type, none, or data it does not accept closes it at
/// once as corrupted; otherwise <see cref="Apply"/> fills the window and <see cref="Info"/> keeps the data.
/// </summary>
public abstract class WindowBehaviour<TData> : WindowBehaviour where TData : class
{
    /// <summary>The data of this use of the window; none after data of the wrong kind, or once the window lets it go.</summary>
    protected TData? Info { get; set; }

    public sealed override void Initialize(object? data)
    {
        base.Initialize(data);
        Detach();
        if (data is not TData info || !Accepts(info))
        {
            Info = null;
            Corrupted();
            return;
        }

        Info = info;
        Apply(info);
    }

    /// <summary>Whether the data is whole enough to open the window with.</summary>
    protected virtual bool Accepts(TData data) => true;

    /// <summary>Undoes the last use's wiring before the data is checked.</summary>
    protected virtual void Detach()
    {
    }

    protected abstract void Apply(TData data);
}

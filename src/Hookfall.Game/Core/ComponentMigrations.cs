namespace Hookfall.Game.Core;

/// <summary>
/// Where changes to stored records between versions would be applied (key "migrations"). No migration is
/// defined yet, so nothing raises the events. It lives outside the registry and survives restarts.
/// </summary>
public sealed class ComponentMigrations : SaveController<MigrationState>, IComponentMigrations
{
    private ComponentMigrations()
    {
    }

#pragma warning disable CS0067 // raised around migration steps, once a version defines one
    public event Action<string>? onBeforeMigration;

    public event Action<string>? onMigration;

    public event Action<string>? onAfterMigration;
#pragma warning restore CS0067

    public static IComponentMigrations Instance => WorldSingleton<ComponentMigrations>.GetOrCreate(() => new ComponentMigrations(), static m => m.Initialize());

    protected override string ComponentName => "migrations";

    protected override MigrationState CreateDefaultState() => new();

    protected override void ClearComponent() => WorldSingleton<ComponentMigrations>.Release(this);
}

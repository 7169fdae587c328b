namespace Hookfall.Game.Core;

/// <summary>
/// Where changes to stored records between versions would be applied (key "migrations"). No migration is
/// defined yet, so nothing raises the events. It lives outside the registry and survives restarts.
/// </summary>
public sealed class ComponentMigrations : SaveController<MigrationState>, IComponentMigrations
{
    private static ComponentMigrations? _instance;

    private ComponentMigrations()
    {
    }

#pragma warning disable CS0067 // raised around migration steps, once a version defines one
    public event Action<string>? onBeforeMigration;

    public event Action<string>? onMigration;

    public event Action<string>? onAfterMigration;
#pragma warning restore CS0067

    public static IComponentMigrations Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = new ComponentMigrations();
                _instance.Initialize();
            }

            return _instance;
        }
    }

    protected override string ComponentName => "migrations";

    internal static void ResetStatics() => _instance = null;

    protected override MigrationState CreateDefaultState() => new();

    protected override void ClearComponent() => _instance = null;
}

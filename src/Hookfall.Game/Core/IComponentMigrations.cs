namespace Hookfall.Game.Core;

/// <summary>Announces migrations of stored records between versions of the game, by version.</summary>
public interface IComponentMigrations
{
    event Action<string>? onBeforeMigration;

    event Action<string>? onMigration;

    event Action<string>? onAfterMigration;
}

namespace Hookfall.Game.Core;

/// <summary>The migrations' record. Nothing in it is stored: the saved text is <c>{}</c> and every load starts empty.</summary>
public sealed class MigrationState
{
    private List<string> Versions = new();

    /// <summary>Versions whose migrations have been applied in this run.</summary>
    public IReadOnlyList<string> AppliedVersions => Versions;
}

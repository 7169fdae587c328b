namespace Hookfall.Game.Tutorial;

/// <summary>
/// The tutorials the game ships. None: the first levels teach by their layout and flow, so the tutorial engine
/// stays idle unless a list is handed to <see cref="CTutorial"/>.
/// </summary>
public static class TutorialsList
{
    public static IReadOnlyList<Type> Get { get; } = [];
}

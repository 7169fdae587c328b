namespace Hookfall.Game.Tutorial;

/// <summary>The tutorial record (key "tutorial"): the tutorials completed on this installation.</summary>
public sealed class TutorialState
{
    public List<string> CompletedTutorials = [];
}

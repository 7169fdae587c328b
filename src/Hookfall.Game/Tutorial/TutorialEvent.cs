namespace Hookfall.Game.Tutorial;

/// <summary>The game events a tutorial can wait for.</summary>
public enum TutorialEvent
{
    LevelReady = 0,
    TutorialTap = 1,
    LevelCompleted = 2,
    TutorialPlayerAction = 3,
    OpenShop = 4,
    OpenLobby = 5,
    TutorialHide = 6,
}

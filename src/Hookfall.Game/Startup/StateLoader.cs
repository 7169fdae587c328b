namespace Hookfall.Game.Startup;

/// <summary>The steps of the start-up sequence, walked one per frame after the first logo.</summary>
public enum StateLoader
{
    Preload = 0,
    GDPR = 1,
    ObtainServerData = 2,
    Migrations = 3,
    LoadDataComponents = 4,
    Completed = 5,
}

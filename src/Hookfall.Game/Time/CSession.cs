using System.Globalization;
using Hookfall.Engine.Core;
using Hookfall.Game.Core;

namespace Hookfall.Game.Time;

/// <summary>
/// Records the first start and the end of the last session (key "session"), and keeps a watch on the current
/// session, from each start or return of focus to the next focus loss.
/// </summary>
public sealed class CSession : SaveController<SessionState>, ISession
{
    public static readonly string START_WATCH = "StartWatch";
    public static readonly string SESSION_WATCH = "SessionWatch";

    protected override string ComponentName => "session";

    private static string NowTicks => World.Current.Clock.Now.Ticks.ToString(CultureInfo.InvariantCulture);

    public void Init() => Initialize();

    public void Start()
    {
        if (string.IsNullOrEmpty(State.StartTime))
        {
            State.StartTime = NowTicks;

            // Total time in the game across runs.
            Game.Time?.RegisterWatch(START_WATCH, false, true);
        }

        var core = GameCore.Instance!;
        core.OnFocusLost += EndSession;
        core.OnFocusRecieve += StartSession;
        StartSession();
    }

    protected override SessionState CreateDefaultState() => new();

    protected override void PrepareClearComponent()
    {
        if (GameCore.Instance is { } core)
        {
            core.OnFocusLost -= EndSession;
            core.OnFocusRecieve -= StartSession;
        }

        EndSession();
    }

    private void StartSession() => Game.Time?.RegisterWatch(SESSION_WATCH, false, false);

    /// <summary>Written by the save that follows the focus loss.</summary>
    private void EndSession()
    {
        Game.Time?.UnRegisterWatch(SESSION_WATCH);
        State.LastSessionTime = NowTicks;
    }
}

using System.Collections;
using Hookfall.Engine.Core;
using Hookfall.Game.Feel;
using Hookfall.Game.UI.Dialogs;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Level;

/// <summary>
/// The back key's action while a level runs: the pause window, with the world stopped from the request until the
/// window has closed. Its own back-key entry, on top while it is open, resumes; "Home" leaves the level once the
/// window has gone, through the same replay as the home button, as soon as that allows it (not while the hook is out).
/// </summary>
public sealed class LevelPause
{
    public const string WindowName = "PauseWindow";

    private readonly LevelController _level;
    private bool _goHome;

    public LevelPause(LevelController level) => _level = level;

    public bool IsOpen { get; private set; }

    /// <summary>Opens the window unless it is open or the level is not under way (not started, won, lost or rebuilding).</summary>
    public void Open()
    {
        if (IsOpen || !_level._levelIsStart || !_level._generatingEnd || _level.iWin || _level.loseThisLevel
            || CDialogManager.Instance is not { } dialogs)
        {
            return;
        }

        IsOpen = true;
        _goHome = false;
        GamePause.Of(_level.World).Hold(this);
        dialogs.ShowDialogWindow(WindowName, new WindowOptions
        {
            OnSubmitCallback = () => _goHome = true,
            OnCloseCallback = Closed,
        }, TargetDialog.NEW);
    }

    /// <summary>Lets the world go without waiting for the window, when the level scene goes away under it.</summary>
    public void Release()
    {
        IsOpen = false;
        GamePause.Of(_level.World).Release(this);
    }

    private void Closed()
    {
        Release();
        if (_goHome && _level.IsAlive())
        {
            _level.StartRoutine(GoHome());
        }
    }

    private IEnumerator GoHome()
    {
        while (_level.IsAlive() && _level._levelIsStart && _level._generatingEnd && !_level.iWin && !_level.loseThisLevel)
        {
            _level.ReplayLevel();
            yield return null;
        }
    }
}

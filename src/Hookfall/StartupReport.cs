using System.Diagnostics;
using Hookfall.Engine.Core;
using Hookfall.Engine.UI;
using Hookfall.Game.Startup;

namespace Hookfall;

/// <summary>
/// How long a start takes, for the bench (with HOOKFALL_STARTUP_REPORT=1): from process start to the first drawn
/// frame and to a PLAY button a tap would press, with the longest frame in between and the longest while the logos'
/// scene is up. Prints one line and asks the run to end once PLAY is usable.
/// </summary>
public sealed class StartupReport(World world, TextWriter output)
{
    public const string EnvironmentSwitch = "HOOKFALL_STARTUP_REPORT";

    /// <summary>The name of the lobby's play button.</summary>
    public const string PlayButtonName = "PlayButton";

    private readonly DateTime _processStart = Process.GetCurrentProcess().StartTime;
    private double _firstFrame = -1;
    private double _lastFrame;
    private double _longestFrame;
    private double _longestAt;
    private double _longestLogoFrame;

    public static bool Requested => Environment.GetEnvironmentVariable(EnvironmentSwitch) == "1";

    /// <summary>True once the line is printed: the run may end.</summary>
    public bool Done { get; private set; }

    /// <summary>Called after each drawn frame.</summary>
    public void FrameDrawn()
    {
        if (Done)
        {
            return;
        }

        var now = (DateTime.Now - _processStart).TotalMilliseconds;
        if (_firstFrame < 0)
        {
            _firstFrame = now;
        }
        else
        {
            // Frames drawn while the start-up scene (the logos) is the active one.
            if (world.Scenes.ActiveSceneName == GameBootstrap.FirstScene)
            {
                _longestLogoFrame = Math.Max(_longestLogoFrame, now - _lastFrame);
            }

            if (now - _lastFrame > _longestFrame)
            {
                _longestFrame = now - _lastFrame;
                _longestAt = now;
            }
        }

        _lastFrame = now;
        if (PlayUsable(world))
        {
            output.WriteLine($"startup: first frame {_firstFrame:0} ms, play usable {now:0} ms, longest frame {_longestFrame:0} ms ending at {_longestAt:0} ms, longest logo frame {_longestLogoFrame:0} ms");
            output.Flush();
            Done = true;
        }
    }

    /// <summary>The play button is on screen, takes taps, and nothing (curtain, blocker, window) covers its centre.</summary>
    public static bool PlayUsable(World world)
    {
        if (SceneLoader.Instance is not { IsAnySceneLoading: false }
            || world.Find(PlayButtonName) is not { } play
            || !play.ActiveInHierarchy
            || play.GetComponent<Button>() is not { } button
            || !button.IsInteractable()
            || play.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        var hit = UiRaycaster.Raycast(world, rect.ScreenRect.Center);
        return hit is not null && (hit.SceneObject == play || hit.Transform.IsChildOf(play.Transform));
    }
}

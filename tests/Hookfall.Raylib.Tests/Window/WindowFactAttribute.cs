using Hookfall.Raylib.Diagnostics;

namespace Hookfall.Raylib.Tests.Window;

/// <summary>A test that needs a real window: skipped when no display can be had (no DISPLAY and no Xvfb).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(params string[] programs)
    {
        if (!VirtualDisplay.IsPossible)
        {
            Skip = "No display: DISPLAY is not set and Xvfb is not installed.";
            return;
        }

        foreach (var program in programs)
        {
            if (VirtualDisplay.FindProgram(program) is null)
            {
                Skip = $"{program} is not installed.";
                return;
            }
        }
    }
}

using System.Collections;
using System.Globalization;
using Hookfall.Engine.Core;
using Hookfall.Engine.Routines;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;

namespace Hookfall.Game.Debug.Diagnostics;

/// <summary>
/// "[FPSCounter]": the frames per second of the last second, as a label at the top of the screen. One lives at a
/// time: a second one removes itself, and after a restart (which destroys the old one) a new one counts again.
/// </summary>
public sealed class FPSCounter : MyBehaviour, IOverlayClient
{
    public const string ObjectName = "[FPSCounter]";

    public int framesCounter;
    public float startTime;
    public float fpsValue;
    public bool fpsCounterEnabled;

    private string _label = "0.00";
    private float _labelValue;

    public void OnOverlay(Overlay overlay)
    {
        if (!fpsCounterEnabled)
        {
            return;
        }

        if (fpsValue != _labelValue)
        {
            _labelValue = fpsValue;
            _label = fpsValue.ToString("F2", CultureInfo.InvariantCulture);
        }

        var layout = new OverlayLabelLayout(World.Input.ScreenSize.X, World.Input.ScreenSize.Y);
        overlay.Add(layout.FrameRate, _label, layout.FontSize, Color.Black, TextAlignment.MiddleCenter);
    }

    protected override void Awake()
    {
        fpsCounterEnabled = true;
        foreach (var other in World.FindObjectsOfType<FPSCounter>(includeInactive: true))
        {
            if (other != this && other.IsAlive())
            {
                Destroy(SceneObject);
                return;
            }
        }

        // The first value covers the time from this counter's creation, not from the start of the run.
        startTime = World.Time.UnscaledTime;
        World.DontDestroyOnLoad(SceneObject);
        UiContext.Of(World).Overlay.AddClient(this);
        StartRoutine(Counting());
    }

    protected override void Update() => framesCounter++;

    protected override void OnDestroy() => UiContext.Of(World).Overlay.RemoveClient(this);

    private IEnumerator Counting()
    {
        var second = new WaitForSecondsRealtime(1f);
        while (true)
        {
            yield return second;
            var now = World.Time.UnscaledTime;
            fpsValue = now > startTime ? framesCounter / (now - startTime) : 0f;
            framesCounter = 0;
            startTime = now;
        }
    }
}

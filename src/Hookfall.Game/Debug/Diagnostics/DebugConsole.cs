/*
 * Keeps the latest log lines and draws them on the overlay while open. Awake registers the object
 * as both log sink and overlay client, and OnDestroy removes both registrations. Write fills the
 * queue under the lock, whether or not the console is open; OnOverlay copies the queue into its
 * own array under the same lock and then draws without holding it.
 */
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Diagnostics;
using Hookfall.Engine.Input;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;

namespace Hookfall.Game.Debug.Diagnostics;

/// <summary>
/// The "Console" template of debug runs: the last lines of the log over the bottom of the screen, opened and closed
/// with the backquote key. Lines may come from other threads (the server download), so the queue is locked.
/// </summary>
public sealed class DebugConsole : MyBehaviour, IOverlayClient, ILogSink
{
    public const string TemplatePath = "Console";
    public const Key ToggleKey = Key.Backquote;
    public const int MaxLines = 10;

    private static readonly Color s_info = Color.Hex("#1B2440");
    private static readonly Color s_warning = Color.Hex("#B86200");
    private static readonly Color s_error = Color.Hex("#C0262D");

    private readonly object _gate = new();
    private readonly Queue<(LogLevel Level, string Text)> _lines = new();
    private (LogLevel Level, string Text)[] _shown = [];
    /// <summary>
    /// Set by Write and cleared by OnOverlay, both under the lock, so the queue is copied only when
    /// a line has arrived since the last copy.
    /// </summary>
    private bool _changed;

    public bool IsOpen { get; private set; }

    /// <summary>The lines kept now, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                // ToArray must run inside the lock: Select is lazy, and the caller would otherwise
                // walk the queue while Write changes it.
                return _lines.Select(l => l.Text).ToArray();
            }
        }
    }

    public static Template CreateTemplate() => new(TemplatePath, root => root.AddComponent<DebugConsole>());

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            _lines.Enqueue((level, message));
            while (_lines.Count > MaxLines)
            {
                _lines.Dequeue();
            }

            _changed = true;
        }
    }

    public void OnOverlay(Overlay overlay)
    {
        // Returning before the copy leaves the changed flag set, so lines logged while closed show
        // up on the first drawing after opening.
        if (!IsOpen)
        {
            return;
        }

        lock (_gate)
        {
            if (_changed)
            {
                _shown = _lines.ToArray();
                _changed = false;
            }
        }

        var size = World.Input.ScreenSize;
        // The font is 2.5 % of the smaller side, rounded down and at least 11: a side of 1080
        // gives 27.
        var font = MathF.Max(11f, MathF.Floor(MathF.Min(size.X, size.Y) * 0.025f));
        var lineHeight = font * 1.3f;
        // The two extra lines keep the block clear of the bottom edge by two line heights, however
        // many lines are shown.
        var top = size.Y - (lineHeight * (_shown.Length + 2));
        for (var i = 0; i < _shown.Length; i++)
        {
            var (level, text) = _shown[i];
            var colour = level == LogLevel.Error ? s_error : level == LogLevel.Warning ? s_warning : s_info;
            overlay.Add(new Rect(8f, top + (i * lineHeight), size.X - 16f, lineHeight), text, font, colour, TextAlignment.MiddleLeft);
        }
    }

    protected override void Awake()
    {
        World.DontDestroyOnLoad(SceneObject);
        World.Log.AddSink(this);
        UiContext.Of(World).Overlay.AddClient(this);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(ToggleKey))
        {
            IsOpen = !IsOpen;
        }
    }

    protected override void OnDestroy()
    {
        World.Log.RemoveSink(this);
        UiContext.Of(World).Overlay.RemoveClient(this);
    }
}

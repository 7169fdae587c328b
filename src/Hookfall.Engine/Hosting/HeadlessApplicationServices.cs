using Hookfall.Engine.Platform;

namespace Hookfall.Engine.Hosting;

/// <summary>Application services of a run with no window: links are recorded instead of opened.</summary>
public sealed class HeadlessApplicationServices : IApplicationServices
{
    private readonly List<string> _opened = new();

    public bool QuitRequested { get; private set; }

    public string InstalledVersion { get; set; } = "0.1.0";

    public string SystemLanguage { get; set; } = "English";

    public bool IsInternetReachable { get; set; } = true;

    /// <summary>Every address the game asked to open, in order.</summary>
    public IReadOnlyList<string> OpenedUrls => _opened;

    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string url)
    {
        _opened.Add(url);
        return true;
    }
}

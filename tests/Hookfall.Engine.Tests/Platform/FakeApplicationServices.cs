using Hookfall.Engine.Platform;

namespace Hookfall.Engine.Tests.Platform;

/// <summary>Application services that a test sets up by hand; opened addresses are recorded, not opened.</summary>
public sealed class FakeApplicationServices : IApplicationServices
{
    public bool QuitRequested { get; private set; }

    public string InstalledVersion { get; set; } = "1.0.0";

    public string SystemLanguage { get; set; } = "English";

    public bool IsInternetReachable { get; set; } = true;

    public List<string> OpenedUrls { get; } = new();

    public void Quit() => QuitRequested = true;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }
}

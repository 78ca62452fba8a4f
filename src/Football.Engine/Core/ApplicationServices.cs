namespace Football.Engine;

/// <summary>What the program around the engine offers: ending the run and opening a web address.</summary>
public sealed class ApplicationServices
{
    public bool QuitRequested { get; private set; }

    /// <summary>Opens a web address; the desktop program plugs in the system browser.</summary>
    public Action<string>? UrlOpener { get; set; }

    /// <summary>Every address asked for, in order (tests read it).</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>The platform the game believes it runs on ("Linux", "Android", "IPhonePlayer", ...).</summary>
    public string platform { get; set; } = OperatingSystem.IsWindows() ? "WindowsPlayer" :
        OperatingSystem.IsMacOS() ? "OSXPlayer" : "LinuxPlayer";

    public void Quit() => QuitRequested = true;

    public void OpenURL(string url)
    {
        OpenedUrls.Add(url);
        UrlOpener?.Invoke(url);
    }
}

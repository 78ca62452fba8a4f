namespace Football.Engine;

/// <summary>What the program around the engine offers: ending the run, opening a web address, the clipboard.</summary>
public sealed class ApplicationServices
{
    public bool QuitRequested { get; private set; }

    /// <summary>Opens a web address and says whether a program took it; the desktop program plugs in the system browser.</summary>
    public Func<string, bool>? UrlOpener { get; set; }

    /// <summary>Every address asked for, in order (tests read it).</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>Puts a text on the system clipboard; the desktop window plugs in its own.</summary>
    public Action<string>? ClipboardWriter { get; set; }

    /// <summary>Every text put on the clipboard, in order (tests read it).</summary>
    public List<string> ClipboardTexts { get; } = new();

    /// <summary>The platform the game believes it runs on ("Linux", "Android", "IPhonePlayer", ...).</summary>
    public string platform { get; set; } = OperatingSystem.IsWindows() ? "WindowsPlayer" :
        OperatingSystem.IsMacOS() ? "OSXPlayer" : "LinuxPlayer";

    public void Quit() => QuitRequested = true;

    /// <summary>Hands the address to the opener; false when there is none or it could not start a program.</summary>
    public bool OpenURL(string url)
    {
        OpenedUrls.Add(url);
        return UrlOpener?.Invoke(url) ?? false;
    }

    /// <summary>Puts <paramref name="text"/> on the clipboard; false when the program has no clipboard (headless).</summary>
    public bool CopyToClipboard(string text)
    {
        ClipboardTexts.Add(text);
        if (ClipboardWriter == null) return false;
        ClipboardWriter(text);
        return true;
    }
}

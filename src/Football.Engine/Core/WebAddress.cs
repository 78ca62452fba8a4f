namespace Football.Engine;

/// <summary>
/// Which addresses may be handed to the system's opener: absolute http or https addresses with a host,
/// without spaces or control characters. Anything else (a local file, a script, a relative path, text
/// with a command in it) is refused, so that an address from a settings file can only ever open a web page.
/// </summary>
public static class WebAddress
{
    public static bool IsOpenable(string? address)
    {
        if (string.IsNullOrEmpty(address)) return false;
        foreach (char c in address)
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return false;
        return (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;
    }
}

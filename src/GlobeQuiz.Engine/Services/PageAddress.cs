namespace GlobeQuiz.Engine.Services;

/// <summary>What a page opener accepts: an absolute https address with a host and nothing a shell could read as more.</summary>
public static class PageAddress
{
    public static bool IsSafe(string? address) =>
        !string.IsNullOrEmpty(address)
        && Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && uri.Scheme == Uri.UriSchemeHttps
        && !string.IsNullOrEmpty(uri.Host)
        && address.All(c => c > ' ' && c < 127 && c is not ('"' or '\'' or '`' or '\\'));
}

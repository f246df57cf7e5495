namespace Skyramp.Platform.Services;

/// <summary>Which addresses may leave the game: absolute http and https ones with a host, nothing else.</summary>
public static class WebAddress
{
    private const int ShownLength = 200;

    /// <summary>Null when <paramref name="url"/> may be opened, else what is wrong with it.</summary>
    public static string? Problem(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            return "is empty";
        }

        // A line break or escape could smuggle a second command or log line past the opener.
        if (url.Any(char.IsControl))
        {
            return "contains a control character";
        }

        // The address reaches the opener as written, so it must not lean on Uri's trimming.
        if (url.Trim() != url)
        {
            return "has spaces around it";
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return "is not an absolute address";
        }

        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            return $"uses '{uri.Scheme}:'; only http and https are opened";
        }

        return uri.Host.Length == 0 ? "has no host" : null;
    }

    /// <summary>The address as a log line may show it: control characters escaped, long ones cut.</summary>
    public static string Printable(string? url)
    {
        if (url == null)
        {
            return "(none)";
        }

        var escaped = string.Concat(url.Select(c => char.IsControl(c) ? $"\\u{(int)c:x4}" : c.ToString()));
        return escaped.Length <= ShownLength ? escaped : escaped[..ShownLength] + "…";
    }
}

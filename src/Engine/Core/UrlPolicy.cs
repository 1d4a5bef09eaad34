/*
 * Vets an address by successive checks, handing back the first failure's reason; it opens nothing
 * itself.
 */
namespace FireRescue.Engine;

/// <summary>Which web addresses the game may hand to the system.</summary>
public static class UrlPolicy
{
    public static bool IsOpenable(string url, out string reason)
    {
        if (string.IsNullOrWhiteSpace(url)) { reason = "empty address"; return false; }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) { reason = "not an absolute address"; return false; }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) { reason = $"scheme '{uri.Scheme}' is not http or https"; return false; }
        // Looks at the raw string, because parsing can trim or escape such characters.
        if (url.Any(char.IsControl)) { reason = "control characters"; return false; }
        reason = "";
        return true;
    }
}

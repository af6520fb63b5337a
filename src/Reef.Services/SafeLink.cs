namespace Reef.Services;

/// <summary>
/// Which web addresses the game opens from text it did not write itself: https only, with no user name or
/// password in it (a link that looks like one site and logs in to another) and no control characters.
/// </summary>
public static class SafeLink
{
    public static bool IsSafe(string? link) =>
        link is not null &&
        !link.Any(char.IsControl) &&
        link.StartsWith("https://", StringComparison.Ordinal) &&
        Uri.TryCreate(link, UriKind.Absolute, out var uri) &&
        uri.Scheme == Uri.UriSchemeHttps &&
        uri.UserInfo.Length == 0 &&
        uri.Host.Length > 0;
}

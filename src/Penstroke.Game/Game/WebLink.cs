namespace Penstroke.Game;

/// <summary>
/// An address the game may open: an absolute https URL with a host, no spaces or control characters,
/// checked once when the settings are read. Anything else has no link, so it can never be opened.
/// </summary>
public sealed record WebLink
{
    public const int MaxLength = 2000;

    private WebLink(Uri address) => Address = address;

    public Uri Address { get; }

    public override string ToString() => Address.AbsoluteUri;

    /// <summary>The link, or null with what is wrong with the text in <paramref name="problem"/>.</summary>
    public static WebLink? Parse(string? text, out string problem)
    {
        problem = "";
        if (string.IsNullOrEmpty(text)) problem = "it is empty";
        else if (text.Length > MaxLength) problem = $"it is longer than {MaxLength} characters";
        // Uri would quietly escape or trim these; an address from the settings never needs them.
        else if (text.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) problem = "it contains spaces or control characters";
        // Without a scheme of its own, a path such as "/privacy" would pass as a local file.
        else if (text.IndexOf(':', StringComparison.Ordinal) <= 0 || !Uri.TryCreate(text, UriKind.Absolute, out var uri)) problem = "it is not an absolute URL";
        else if (uri.Scheme != Uri.UriSchemeHttps) problem = $"it must be an https address, not {uri.Scheme}:";
        else if (uri.Host.Length == 0) problem = "it names no host";
        else if (uri.UserInfo.Length > 0) problem = "it must not carry a user name or password";
        else return new WebLink(uri);

        return null;
    }
}

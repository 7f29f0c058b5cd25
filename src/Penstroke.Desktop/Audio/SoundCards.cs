namespace Penstroke.Desktop;

/// <summary>
/// Tells, before audio is opened, whether there is anything to play sound on: opening audio on a
/// machine without a sound card fills the terminal with the sound library's errors before it gives up.
/// </summary>
public static class SoundCards
{
    /// <summary>The kernel's list of sound cards on Linux.</summary>
    public const string CardsFile = "/proc/asound/cards";

    private const string NoneListed = "--- no soundcards ---";

    /// <summary>
    /// False when the kernel lists no card: the file is missing (no sound support at all), empty, or
    /// says so. Any other text names at least one card.
    /// </summary>
    public static bool AnyListed(string? cardsFileText) =>
        !string.IsNullOrWhiteSpace(cardsFileText) && !cardsFileText.Contains(NoneListed, StringComparison.Ordinal);

    /// <summary>
    /// Whether opening audio can succeed: a card is listed, or sound can go elsewhere without one, to a
    /// sound server (which the audio library tries first) or to a device set up in an ALSA file of the
    /// machine's or the user's own, such as a null sink.
    /// </summary>
    public static bool WorthOpening(string? cardsFileText, Func<string, bool> fileExists, Func<string, string?> environment)
    {
        if (AnyListed(cardsFileText)) return true;
        if (!string.IsNullOrWhiteSpace(environment("PULSE_SERVER"))) return true;
        if (environment("XDG_RUNTIME_DIR") is { Length: > 0 } runtime
            && (fileExists(Path.Combine(runtime, "pulse", "native")) || fileExists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        return fileExists("/etc/asound.conf") || (environment("HOME") is { Length: > 0 } home && fileExists(Path.Combine(home, ".asoundrc")));
    }

    /// <summary>The cards file's text, or null when it cannot be read (no /proc/asound).</summary>
    public static string? ReadCardsFile()
    {
        try
        {
            return File.ReadAllText(CardsFile);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

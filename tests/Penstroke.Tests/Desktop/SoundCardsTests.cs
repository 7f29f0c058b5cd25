/*
 * Checks how SoundCards reads the kernel's card list, and whether audio is worth opening when that
 * list names no card. The file text, the file check and the environment lookup are all passed in,
 * so the results do not depend on the machine running the tests.
 */
using Penstroke.Desktop;

namespace Penstroke.Tests;

public sealed class SoundCardsTests
{
    /// <summary>
    /// One card takes two lines here, and only the first starts with an index and a bracketed name.
    /// </summary>
    private const string OneCard = """
         0 [PCH            ]: HDA-Intel - HDA Intel PCH
                              HDA Intel PCH at 0xf7f10000 irq 33

        """;

    [Theory]
    [InlineData(OneCard, true)]
    [InlineData(" 0 [Dummy          ]: Dummy - Dummy\n                      Dummy 1\n 1 [Loopback       ]: Loopback - Loopback\n", true)]
    [InlineData("--- no soundcards ---\n", false)]
    [InlineData("--- no soundcards ---", false)]
    [InlineData("", false)] // an empty list names no card
    [InlineData("\n", false)]
    [InlineData(null, false)] // no /proc/asound: no sound support at all
    public void A_card_is_there_only_when_the_kernel_lists_one(string? cardsFileText, bool expected)
    {
        Assert.Equal(expected, SoundCards.AnyListed(cardsFileText));
    }

    [Theory]
    [InlineData(OneCard, "", "", true)]
    [InlineData(null, "", "", false)]
    [InlineData(null, "PULSE_SERVER=tcp:localhost:4713", "", true)] // a sound server somewhere else
    [InlineData(null, "XDG_RUNTIME_DIR=/run/user/1000", "/run/user/1000/pulse/native", true)]
    [InlineData(null, "XDG_RUNTIME_DIR=/run/user/1000", "/run/user/1000/pipewire-0", true)]
    [InlineData(null, "XDG_RUNTIME_DIR=/run/user/1000", "/run/user/1001/pulse/native", false)]
    [InlineData("--- no soundcards ---\n", "HOME=/home/ada", "/home/ada/.asoundrc", true)] // a null sink set up by hand
    [InlineData("--- no soundcards ---\n", "HOME=/home/ada", "/etc/asound.conf", true)]
    [InlineData("--- no soundcards ---\n", "HOME=/home/ada", "/home/bob/.asoundrc", false)]
    public void Audio_is_tried_without_a_card_only_where_sound_can_go_elsewhere(string? cardsFileText, string variable, string existingFile, bool expected)
    {
        // Splitting at the first '=' only keeps any later one in the value. An empty string gives
        // a single part, fails the pattern and leaves the environment empty.
        var environment = variable.Split('=', 2) is [var name, var value] ? new Dictionary<string, string?> { [name] = value } : [];

        // Just one path exists in each case, so a file under another user's folder, such as
        // /run/user/1001 when the variable says 1000, must not count.
        var worthOpening = SoundCards.WorthOpening(cardsFileText, path => path == existingFile, name => environment.GetValueOrDefault(name));

        Assert.Equal(expected, worthOpening);
    }
}

/*
 * Turns the --window text into a width and height in one pass, checking first the form and then
 * the range, so each failure gets its own message.
 */
using System.Globalization;

namespace Penstroke.Desktop;

/// <summary>A window size in pixels, as given on the command line ("540x960").</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int MinSide = 100;
    public const int MaxSide = 16384;

    public static WindowSize Default => new(540, 960);

    /// <summary>Parses "WIDTHxHEIGHT"; the error says what was wrong, for the player to read.</summary>
    public static bool TryParse(string? text, out WindowSize size, out string error)
    {
        size = default;
        error = "";
        // At most two parts: "1x2x3" gives "1" and "2x3", and the second then fails as a number.
        var parts = (text ?? "").Trim().Split(['x', 'X'], 2);
        // NumberStyles.None takes digits only, so signs, inner spaces ("540 x 960") and numbers
        // too big for an int fail here.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            error = $"--window expects WIDTHxHEIGHT in pixels, such as 540x960; got '{text}'.";
            return false;
        }

        // Both limits are themselves allowed: 100 passes, 99 does not.
        if (width is < MinSide or > MaxSide || height is < MinSide or > MaxSide)
        {
            error = $"--window {width}x{height} is out of range: each side must be {MinSide} to {MaxSide} pixels.";
            return false;
        }

        size = new WindowSize(width, height);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}

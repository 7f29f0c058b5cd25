namespace Penstroke.Game;

/// <summary>
/// The music loop's notes: sixteen bars of 4/4 in C major at 100 beats a minute (38.4 s). The last
/// bar is a G chord with the melody silent, so the loop leans back into the C it starts on.
/// </summary>
public static class MusicScore
{
    public const double BeatsPerMinute = 100;
    public const int BeatsPerBar = 4;

    public static double SecondsPerBeat => 60 / BeatsPerMinute;

    public static double LengthSeconds => Bars.Count * BeatsPerBar * SecondsPerBeat;

    private static readonly int[] C = [60, 64, 67];
    private static readonly int[] Am = [60, 64, 69];
    private static readonly int[] F = [60, 65, 69];
    private static readonly int[] G = [59, 62, 67];
    private static readonly int[] Dm = [62, 65, 69];
    private static readonly int[] Em = [59, 64, 67];

    /// <summary>Each bar's bass note and pad chord, voiced close so the pad moves by small steps.</summary>
    public static IReadOnlyList<(int Bass, int[] Pad)> Bars { get; } =
    [
        (48, C), (45, Am), (41, F), (43, G),
        (48, C), (45, Am), (50, Dm), (43, G),
        (41, F), (43, G), (40, Em), (45, Am),
        (50, Dm), (43, G), (48, C), (43, G),
    ];

    /// <summary>The plucked line: the beat it falls on (from the loop's start) and its note.</summary>
    public static IReadOnlyList<(double Beat, int Note)> Melody { get; } =
    [
        (0, 76), (1, 79), (2, 84), (3.5, 83),
        (4, 81), (5.5, 79), (6, 76),
        (8, 77), (9, 81), (10, 84), (11, 81),
        (12, 79), (13.5, 77), (14, 74),
        (16, 76), (17, 79), (18, 84), (19, 86),
        (20, 88), (21.5, 86), (22, 84), (23, 81),
        (24, 77), (25, 81), (26, 86), (27.5, 84),
        (28, 83), (30, 79),
        (32, 81), (33, 84), (33.5, 81), (34, 77),
        (36, 79), (37, 83), (37.5, 79), (38, 74),
        (40, 76), (41, 79), (42, 83), (43.5, 81),
        (44, 84), (45.5, 83), (46, 81),
        (48, 77), (49, 81), (50, 86), (51, 84),
        (52, 83), (53, 86), (54, 79),
        (56, 76), (57, 79), (58, 84),
    ];
}

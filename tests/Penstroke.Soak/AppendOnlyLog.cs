namespace Penstroke.Soak;

/// <summary>
/// The check of a file the game only appends to (game.log, analytics.jsonl): what was there stays there,
/// byte for byte, and every line is whole. A kill may stop the game in the middle of writing a line; that
/// line is accepted cut, and stays accepted once the next game's first line is appended to its end, but
/// only where a kill was seen to leave the file without its last line end. Any other bad line is a fault.
/// </summary>
internal static class AppendOnlyLog
{
    /// <summary>Adds what is wrong to <paramref name="problems"/>; returns the torn-line lengths, this check's included.</summary>
    public static IReadOnlyList<long> Check(string name, byte[] before, byte[] now, IReadOnlyList<long> tornAt, Func<string, bool> isWholeLine, List<string> problems)
    {
        if (now.Length < before.Length || !now.AsSpan().StartsWith(before))
        {
            var firstDifference = now.AsSpan().CommonPrefixLength(before);
            problems.Add($"{name}: earlier content lost or changed (the file has {now.Length} bytes, held {before.Length}; they differ from byte {firstDifference})");
        }

        var torn = tornAt.ToList();
        if (now.Length > 0 && now[^1] != (byte)'\n') torn.Add(now.Length);

        var start = 0;
        while (start < now.Length)
        {
            var end = Array.IndexOf(now, (byte)'\n', start);
            if (end < 0) end = now.Length;
            var line = System.Text.Encoding.UTF8.GetString(now, start, end - start);
            var cutByKill = torn.Any(length => length > start && length <= end);
            if (!cutByKill && !isWholeLine(line))
            {
                problems.Add($"{name}: line at byte {start} is damaged: {Shorten(line)}");
                break;
            }
            start = end + 1;
        }
        return torn;
    }

    private static string Shorten(string line) => line.Length <= 120 ? line : line[..120] + "…";
}

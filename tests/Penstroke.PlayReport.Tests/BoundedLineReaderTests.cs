/*
 * Feeds one text with mixed line breaks and lengths to BoundedLineReader and compares what comes
 * out, where null stands for a line over the limit and an empty string for a blank one.
 */
namespace Penstroke.PlayReport.Tests;

public class BoundedLineReaderTests
{
    [Fact]
    public void Lines_come_whole_across_buffer_ends_without_their_breaks_and_an_overlong_one_is_refused()
    {
        const int limit = 70_000;
        // With its two-character break this takes 65,532 characters, so the word "short" after it
        // lies across the 65,536 mark.
        var acrossTheFirstBuffer = new string('a', 65_530);
        var justFits = new string('b', limit);
        var text = acrossTheFirstBuffer + "\r\n" + "short\n" + new string('c', limit + 1) + "\n" + justFits + "\r\n" + "\n" + "last, unterminated";

        var reader = new BoundedLineReader(new StringReader(text), limit);
        var lines = new List<string?>();
        while (reader.ReadLine(out var line)) lines.Add(line);

        // The line of exactly 70,000 characters passes although \r\n follows it, so the break does
        // not count towards the limit; one character more gives null, and reading goes on with the
        // next line.
        Assert.Equal([acrossTheFirstBuffer, "short", null, justFits, "", "last, unterminated"], lines);
    }
}

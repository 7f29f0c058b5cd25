using Penstroke.Engine;

namespace Penstroke.Soak;

/// <summary>A log for the game's readers: what they warn about is a problem the soak reports.</summary>
internal sealed class CollectingLog : ILog
{
    public List<string> Complaints { get; } = [];

    public void Info(string line)
    {
    }

    public void Warning(string line) => Complaints.Add(line);

    public void Error(string line) => Complaints.Add(line);
}

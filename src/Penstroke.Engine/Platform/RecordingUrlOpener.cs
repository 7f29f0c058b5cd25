namespace Penstroke.Engine;

/// <summary>Test fake: remembers what was opened; with <see cref="FailWith"/> set, reports that problem a frame later through the dispatcher.</summary>
public sealed class RecordingUrlOpener(MainThreadDispatcher? dispatcher = null) : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public UrlOpenProblem? FailWith { get; set; }

    public event Action<UrlOpenProblem>? OpenFailed;

    public void Open(string url)
    {
        Opened.Add(url);
        if (FailWith is not { } problem) return;
        var posting = dispatcher ?? throw new InvalidOperationException("A failing opener needs the dispatcher to report through.");
        posting.Post(() => OpenFailed?.Invoke(problem));
    }
}

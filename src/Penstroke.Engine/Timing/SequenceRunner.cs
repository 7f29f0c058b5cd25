namespace Penstroke.Engine;

/// <summary>Runs the scene's timed sequences and delayed calls, once a frame, in the order they were started.</summary>
public sealed class SequenceRunner
{
    private readonly List<Sequence> _running = [];
    private readonly List<Sequence> _snapshot = [];
    private readonly Func<long> _currentFrame;

    public SequenceRunner(Func<long> currentFrame) => _currentFrame = currentFrame;

    public int Count => _running.Count;

    /// <summary>Starts a sequence; its first step runs at once.</summary>
    public Sequence Start(IEnumerator<Wait> steps, Component? owner, string? name)
    {
        var sequence = new Sequence(steps, owner, name, _currentFrame);
        _running.Add(sequence);
        sequence.RunFirstStep(_currentFrame());
        return sequence;
    }

    public void Advance(GameTime time)
    {
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        foreach (var sequence in _snapshot) sequence.Advance(time);

        _running.RemoveAll(s => !s.IsRunning);
    }

    public void StopOwnedBy(Component owner, string? name = null)
    {
        foreach (var sequence in _running)
        {
            if (sequence.Owner == owner && (name is null || sequence.Name == name)) sequence.Stop();
        }
    }

    /// <summary>Stops the owner's sequences but not its delayed calls.</summary>
    public void StopPlainSequencesOf(Component owner)
    {
        foreach (var sequence in _running)
        {
            if (sequence.Owner == owner && sequence.Name is null) sequence.Stop();
        }
    }

    public bool IsRunning(Component owner, string name) =>
        _running.Exists(s => s.IsRunning && s.Owner == owner && s.Name == name);

    public void StopAll()
    {
        foreach (var sequence in _running) sequence.Stop();
        _running.Clear();
    }
}

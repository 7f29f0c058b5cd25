namespace Penstroke.Soak;

/// <summary>Counts where the kills landed, so a passing soak shows it struck where it was meant to.</summary>
internal sealed class KillTally
{
    private int _kills;
    private int _duringSave;
    private int _duringStartUp;
    private int _quitFirst;
    private int _withLeftovers;
    private int _saves;

    public void Add(GameOutcome outcome, FolderRecord after, IReadOnlyList<string> leftovers)
    {
        _saves += outcome.SavesFinished;
        if (leftovers.Count > 0) _withLeftovers++;
        if (outcome.ExitedByItself)
        {
            _quitFirst++;
            return;
        }
        _kills++;
        if (outcome.KilledDuringSave) _duringSave++;
        if (outcome.CounterAtStart is null) _duringStartUp++;
    }

    public string Summary(FolderRecord record)
    {
        var torn = record.TornAt.Sum(pair => pair.Value.Count);
        return $"{_kills} kills: {_duringSave} cut a save short, {_duringStartUp} came before the preferences were read, " +
            $"{_kills - _duringSave - _duringStartUp} between saves; {_quitFirst} games quit by themselves first; " +
            $"{_saves} saves reported; a temp file left after {_withLeftovers}; {torn} log lines cut by a kill; stored counter {record.Counter}";
    }
}

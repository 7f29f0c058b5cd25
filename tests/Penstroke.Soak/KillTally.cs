namespace Penstroke.Soak;

/// <summary>Counts where the kills landed, so a passing soak shows it struck where it was meant to.</summary>
internal sealed class KillTally
{
    private int _duringSave;
    private int _beforePreferences;
    private int _beforeFirstSave;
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
        Kills++;
        if (outcome.KilledDuringSave) _duringSave++;
        else if (outcome.CounterAtStart is null) _beforePreferences++;
        else if (outcome.SavesStarted == 0) _beforeFirstSave++;
    }

    /// <summary>The games killed so far; those that quit by themselves first do not count.</summary>
    public int Kills { get; private set; }

    public string Summary(FolderRecord record)
    {
        var torn = record.TornAt.Sum(pair => pair.Value.Count);
        var betweenSaves = Kills - _duringSave - _beforePreferences - _beforeFirstSave;
        return $"{Kills} kills: {_duringSave} cut a save short, {betweenSaves} fell between saves, {_beforeFirstSave} came in start-up " +
            $"before the first save, {_beforePreferences} before the preferences were read; {_quitFirst} games quit by themselves first; " +
            $"{_saves} saves reported; a temp file left after {_withLeftovers}; {torn} log lines cut by a kill; stored counter {record.Counter}";
    }
}

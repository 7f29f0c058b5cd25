namespace Penstroke.Engine;

/// <summary>The engine log: plain lines, as the game's outside-service failures are reported.</summary>
public interface ILog
{
    void Info(string line);

    void Warning(string line);

    void Error(string line);
}

using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace TeaserHouse.Engine.Logging;

/// <summary>
/// The game's log: forwards to the host's logger and keeps the latest lines so tests and the
/// automation driver can read what was said.
/// </summary>
public sealed class GameLog
{
    private const int Kept = 2000;
    private readonly ILogger _logger;
    private readonly Queue<LogLine> _recent = new();
    private readonly HashSet<string> _saidOnce = new();

    public GameLog(ILoggerFactory? factory = null)
    {
        _logger = (factory ?? NullLoggerFactory.Instance).CreateLogger("TeaserHouse");
    }

    public IReadOnlyCollection<LogLine> Recent => _recent;

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Info(string message) => Write(LogLevel.Information, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs a warning the first time a given message is seen, and stays quiet after.</summary>
    public void WarningOnce(string message)
    {
        if (_saidOnce.Add(message)) Warning(message);
    }

    public bool Contains(LogLevel level, string fragment) =>
        _recent.Any(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal));

    private void Write(LogLevel level, string message)
    {
        _recent.Enqueue(new LogLine(level, message));
        while (_recent.Count > Kept) _recent.Dequeue();
#pragma warning disable CA2254 // messages are the game's own, already formatted
        _logger.Log(level, message);
#pragma warning restore CA2254
    }
}

public readonly record struct LogLine(LogLevel Level, string Message);

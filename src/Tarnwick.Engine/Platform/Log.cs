namespace Tarnwick.Engine;

/// <summary>Diagnostic lines for the host's log.</summary>
public static class Log
{
    public static void Write(string line)
    {
        if (Stage.HasHost)
            Stage.Host.Log(line);
    }
}

namespace Engine.Services;

/// <summary>The engine log: plain text lines at info or error level, no prefixes added by callers.</summary>
public interface ILog
{
    void Info(string message);

    void Error(string message);
}

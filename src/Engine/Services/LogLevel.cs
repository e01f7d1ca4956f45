/*
 * Severity kept with each log entry; Log prefixes only error lines when echoing.
 */
namespace Engine.Services;

public enum LogLevel
{
    Info,
    Error,
}

/*
 * Tells the host's log sink how grave a message is.
 */
namespace Mendwell.Engine.Hosting;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

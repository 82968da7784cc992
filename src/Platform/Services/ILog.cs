/*
 * Takes log lines at three severities, one method for each.
 */
namespace Pawland.Platform.Services;

public interface ILog
{
    void Info(string message);

    void Warn(string message);

    void Error(string message);
}

/*
 * Decides whether the runner keeps a step, moves on or stops.
 */
namespace Ashfront.Automation;

public enum StepState
{
    Running,
    Done,
    Failed,
}

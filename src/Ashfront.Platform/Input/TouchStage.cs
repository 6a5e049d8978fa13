/*
 * Names the stage GetTouch picks: press or release edges first, then movement.
 */
namespace Ashfront.Platform.Input;

public enum TouchStage
{
    Began,
    Moved,
    Stationary,
    Ended,
}

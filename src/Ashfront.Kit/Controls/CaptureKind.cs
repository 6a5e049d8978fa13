/*
 * Tells which field of a CapturedInput counts, if any.
 */
namespace Ashfront.Kit.Controls;

public enum CaptureKind
{
    /// <summary>
    /// Must stay the zero value, which default(CapturedInput) yields.
    /// </summary>
    Nothing,
    Cancelled,
    Key,
    Mouse,
    Pad,
}

/*
 * Stages of a touch; TouchTracker drops the finger after Ended or Canceled.
 */
namespace Vantor;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

namespace Tessal.Core;

/// <summary>What happened to an <see cref="EventSource"/>, or the severity of a log record.</summary>
public enum EventType
{
    Begin = 0,
    Close = 1,
    Success = 2,
    Invoke = 3,
    Message = 4,
    Warning = 5,
    Error = 6,
    Request = 7,
    Loading = 8,
    Interrupt = 9,
    Unconsumed = 10,

    /// <summary>The countdown phase before the game pauses.</summary>
    BeforePause = 11,

    /// <summary>The countdown phase after the game paused.</summary>
    AfterPause = 12,

    /// <summary>The number of types; names no type.</summary>
    Count = 13,
}

namespace Tessal.Modules;

/// <summary>The stage of a reported game event.</summary>
public enum EventStatus
{
    Start = 0,
    Complete = 1,
    Fail = 2,
}

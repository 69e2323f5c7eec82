namespace Tessal.Modules;

/// <summary>The time service the facade hands out (<c>TessalSDK.Time</c>): the global time scale and the device clock.</summary>
public interface ITime : ITimeScaleState, IDateTimeState;

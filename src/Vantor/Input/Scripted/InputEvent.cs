namespace Vantor;

/// <summary>One change a <see cref="ScriptedInputSource"/> makes to its devices, applied now or on a schedule.</summary>
public abstract record InputEvent;

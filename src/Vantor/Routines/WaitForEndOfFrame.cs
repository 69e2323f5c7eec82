namespace Vantor;

/// <summary>Resumes after this frame's rendering and GUI passes.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}

namespace Vantor;

/// <summary>Resumes after the next fixed step's physics and collision callbacks.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
}

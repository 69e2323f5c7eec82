namespace Vantor;

/// <summary>Something a routine yields to say when it wants to resume.</summary>
public abstract class YieldInstruction
{
}

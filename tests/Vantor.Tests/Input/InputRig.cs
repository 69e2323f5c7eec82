/*
 * Joins a ScriptedInputSource to an InputState, so that tests change devices through Script and
 * decide when a frame begins and how long it lasts.
 */
namespace Vantor.Tests.InputModel;

/// <summary>An input state driven by a scripted source, stepped frame by frame.</summary>
internal sealed class InputRig
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// The initialiser of Script runs before this constructor, so Source receives a ready object.
    /// </summary>
    public InputRig(InputMapping? mapping = null) =>
        State = new InputState(mapping ?? InputMapping.CreateDefault()) { Source = Script };

    public ScriptedInputSource Script { get; } = new();

    public InputState State { get; }

    /// <summary>
    /// Returns the same State object each time, so a result kept from an earlier step shows the
    /// newest frame. Read what you need before stepping again.
    /// </summary>
    public InputState Step(float deltaTime = Frame)
    {
        State.BeginFrame(deltaTime);
        return State;
    }

    public void Run(int frames, float deltaTime = Frame)
    {
        for (int i = 0; i < frames; i++)
        {
            Step(deltaTime);
        }
    }
}

using Vantor;

namespace Tessal.Tests.Bootstrap;

/// <summary>A running game scene with widget input, and a player who clicks with the mouse.</summary>
public sealed class GameScene
{
    private readonly Runtime runtime;
    private readonly ScriptedInputSource input = new();
    private readonly EventSystem eventSystem;

    public GameScene(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.Input.Source = input;
        eventSystem = new GameObject("EventSystem").AddComponent<EventSystem>();
        AudioListener.pause = false;
    }

    public GameState State => new(Time.timeScale, AudioListener.pause, eventSystem.enabled);

    /// <summary>The texts drawn in the last GUI pass.</summary>
    public string[] DrawnTexts =>
        runtime.Gui.DrawList.Commands.ToArray().Where(command => command.kind == GuiDrawKind.Text).Select(command => command.text!).ToArray();

    /// <summary>Presses and releases the left button over <paramref name="guiRect"/>, a frame each, then lets the outcome arrive.</summary>
    public void Click(Rect guiRect)
    {
        input.SetMousePosition(GuiSpace.GuiToScreen(guiRect.center, Screen.height));
        input.Press(KeyCode.Mouse0);
        runtime.Step(1f / 60f);
        input.Release(KeyCode.Mouse0);
        runtime.Run(3);
    }
}

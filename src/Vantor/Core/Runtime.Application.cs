namespace Vantor;

public sealed partial class Runtime
{
    private bool hasFocus = true;
    private bool paused;

    /// <summary>
    /// The by-name entry a hosting page calls: delivers <paramref name="methodName"/> with <paramref name="value"/> to
    /// the active object named <paramref name="objectName"/>. An unknown object or method is logged and changes nothing.
    /// </summary>
    public void SendMessage(string objectName, string methodName, string? value) => WithCurrent(() =>
    {
        var target = Graph.Find(objectName);
        if (target is null)
            Debug.LogError($"SendMessage: no active object named {LogText.Escape(objectName)} for {LogText.Escape(methodName)}.");
        else
            target.SendMessage(methodName, value);
    });

    /// <summary>Tells the scripts that the window gained or lost focus.</summary>
    public void SetApplicationFocus(bool focused)
    {
        if (hasFocus == focused)
            return;
        hasFocus = focused;
        WithCurrent(() => Scripts.ApplicationFocus(focused));
    }

    /// <summary>Tells the scripts that the application was suspended (minimised) or resumed.</summary>
    public void SetApplicationPause(bool isPaused)
    {
        if (paused == isPaused)
            return;
        paused = isPaused;
        WithCurrent(() => Scripts.ApplicationPause(isPaused));
    }

    public bool IsFocused => hasFocus;

    public bool IsPaused => paused;
}

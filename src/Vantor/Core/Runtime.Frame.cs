namespace Vantor;

public sealed partial class Runtime
{
    /// <summary>Raised in the GUI pass after the components' OnGUI, for immediate-mode handlers outside the scene.</summary>
    public event Action? GuiPass;

    /// <summary>Advances one frame by <paramref name="realDelta"/> real seconds.</summary>
    public void Step(float realDelta)
    {
        var previous = current;
        current = this;
        try
        {
            RunFrame(realDelta);
        }
        finally
        {
            current = previous ?? this;
        }
    }

    /// <summary>Steps <paramref name="frames"/> frames of equal length.</summary>
    public void Run(int frames, float realDelta = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
            Step(realDelta);
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds, float realDelta = 1f / 60f) => Run((int)MathF.Ceiling(seconds / realDelta - 1e-4f), realDelta);

    private void RunFrame(float realDelta)
    {
        Clock.BeginFrame(realDelta);
        Input.BeginFrame(Clock.unscaledDeltaTime);

        while (Clock.TryBeginFixedStep())
        {
            try
            {
                Scripts.RunPendingStarts();
                Scripts.FixedUpdate();
                Physics.Simulate(Clock.fixedDeltaTime);
                Physics.DispatchEvents();
                Routines.ResumeAfterFixedStep();
            }
            finally
            {
                Clock.EndFixedStep();
            }
        }

        Scripts.RunPendingStarts();
        Gui.RouteInput();
        Scripts.Update();
        Routines.ResumeFrame();
        Scripts.LateUpdate();
        if (!Unattended)
        {
            Audio.Update();
            Rendering.RunRenderPhase(Clock.deltaTime);
        }

        Gui.BeginPass();
        Scripts.OnGui();
        GuiPass?.Invoke();
        Gui.EndPass();
        Routines.ResumeAtEndOfFrame();

        Graph.ProcessPendingDestroys();
        Scenes.ProcessRequest();
    }
}

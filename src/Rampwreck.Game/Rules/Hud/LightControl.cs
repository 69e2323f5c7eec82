namespace Rampwreck.Game;

/// <summary>The light switch: each press turns every one of <see cref="AllLight"/> off or back on.</summary>
public sealed class LightControl : Script
{
    /// <summary>True while the lights are switched off.</summary>
    public bool lightOn;

    public List<GameObject> AllLight = [];

    public void SetLight()
    {
        lightOn = !lightOn;
        foreach (var light in AllLight)
            light.SetActiveIfAlive(!lightOn);
    }
}

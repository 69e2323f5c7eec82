namespace Rampwreck.Game;

/// <summary>What the Sandbox's buttons (and the R key) do: put the rig and the crates back, switch shadows on and off.</summary>
public sealed class SandboxControls : Script
{
    public Text? shadowsLabel;
    public HudTexts? texts;

    protected override void Start() => ShowShadowState();

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.R))
            ResetRun();
    }

    public void ResetRun()
    {
        foreach (var pose in FindObjectsOfType<StartPose>())
            pose.Restore();
    }

    public void ToggleShadows()
    {
        QualitySettings.shadows = QualitySettings.shadows == ShadowQuality.Disable ? ShadowQuality.All : ShadowQuality.Disable;
        ShowShadowState();
    }

    private void ShowShadowState()
    {
        if (shadowsLabel is { IsDestroyed: false } label && texts is not null)
            label.text = QualitySettings.shadows == ShadowQuality.Disable ? texts.ShadowsOff : texts.ShadowsOn;
    }
}

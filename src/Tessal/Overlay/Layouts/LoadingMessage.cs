using Tessal.Core;
using Vantor;

namespace Tessal.Overlay;

/// <summary>A header across the screen's middle with a turning loading circle under it.</summary>
public abstract class LoadingMessage : OverlayModule
{
    /// <summary>Radians per second of real time.</summary>
    private const float RotationSpeed = 4f;

    private static readonly int RotationAngleId = Shader.PropertyToID("_RotationAngle");

    protected readonly RuntimeAssets runtimeAssets;
    protected readonly Texture2D loadingCircleTexture;
    protected readonly Material loadingCircleMaterial;
    protected string headerText = string.Empty;
    protected GUIStyle headerStyle = new();
    protected Rect headerRect;
    protected Rect circleRect;

    /// <summary>Radians.</summary>
    protected float circleRotation;

    protected LoadingMessage(RuntimeAssets runtimeAssets)
    {
        ArgumentNullException.ThrowIfNull(runtimeAssets);
        this.runtimeAssets = runtimeAssets;
        loadingCircleTexture = runtimeAssets.LoadingCircleTexture;
        // A material of its own, so two loading messages do not both advance one angle.
        loadingCircleMaterial = new Material(runtimeAssets.LoadingCircleMaterial);
    }

    public override void Recalculate(ResponsiveValues responsiveValues)
    {
        headerStyle.fontSize = responsiveValues.headerFontSize;
        var fontSize = responsiveValues.defaultFontSize;
        var spacing = responsiveValues.baseSpacing;
        headerRect = new Rect(0f, responsiveValues.screenCenterY - fontSize - spacing, responsiveValues.screenWidth, fontSize);
        var side = responsiveValues.scaleRatio * 100f;
        circleRect = new Rect(
            responsiveValues.screenCenterX - side / 2f,
            responsiveValues.screenCenterY - side / 2f + fontSize + spacing,
            side,
            side);
        circleRotation += Time.unscaledDeltaTime * RotationSpeed;
        if (circleRotation > MathF.Tau)
            circleRotation = 0f;
        loadingCircleMaterial.SetFloat(RotationAngleId, circleRotation);
    }

    public override void Draw()
    {
        if (!Visible)
            return;
        GUI.Box(headerRect, headerText, headerStyle);
        GUI.DrawTexture(circleRect, loadingCircleTexture, loadingCircleMaterial);
    }

    /// <summary>Takes the header text under <paramref name="key"/> and the header style with the language's font.</summary>
    private protected void LocalizeHeader(LanguageType languageType, string key)
    {
        var assets = new LocalizedAssets(runtimeAssets, languageType);
        headerText = assets.Text(key);
        headerStyle = assets.Style(runtimeAssets.HeaderStyle);
    }
}

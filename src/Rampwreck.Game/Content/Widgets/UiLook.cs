namespace Rampwreck.Game;

/// <summary>The colours of the game's screens.</summary>
public static class UiLook
{
    public static readonly Color Text = new(1f, 1f, 1f);
    public static readonly Color MutedText = new(0.74f, 0.79f, 0.86f);

    /// <summary>The rim round a HUD text that stands on the scene itself, with no panel behind it: it reads over white paint and sky alike.</summary>
    public static readonly Color TextOutline = new(0.02f, 0.03f, 0.05f, 0.9f);
    public static readonly Color Highlight = new(1f, 0.78f, 0.22f);
    public static readonly Color Bar = new(0.05f, 0.07f, 0.11f, 0.82f);
    public static readonly Color Panel = new(0.07f, 0.09f, 0.14f, 0.9f);
    public static readonly Color Shade = new(0.02f, 0.03f, 0.05f, 0.72f);
    public static readonly Color Screen = new(0.04f, 0.05f, 0.08f, 1f);
    public static readonly Color Card = new(0.12f, 0.15f, 0.22f, 0.96f);
    public static readonly Color Primary = new(0.95f, 0.45f, 0.1f, 1f);
    public static readonly Color Secondary = new(0.18f, 0.42f, 0.82f, 1f);
    public static readonly Color Positive = new(0.16f, 0.62f, 0.3f, 1f);
    public static readonly Color PositiveText = new(0.42f, 0.9f, 0.52f);
    public static readonly Color Quiet = new(0.26f, 0.3f, 0.38f, 1f);
    public static readonly Color Locked = new(0.55f, 0.18f, 0.16f, 1f);
    public static readonly Color Track = new(1f, 1f, 1f, 0.16f);
}

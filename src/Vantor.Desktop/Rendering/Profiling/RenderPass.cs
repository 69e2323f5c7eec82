namespace Vantor.Desktop;

/// <summary>The passes of one rendered frame, in their order.</summary>
public enum RenderPass
{
    /// <summary>The sun's shadow maps: every caster drawn into each cascade it reaches.</summary>
    Shadows,

    /// <summary>Each camera's clear and opaque surfaces.</summary>
    Opaque,

    Sky,

    /// <summary>Particles and trails.</summary>
    Effects,

    /// <summary>See-through surfaces, far to near.</summary>
    Transparent,

    /// <summary>The edge filter over the whole window, where the quality asks for it.</summary>
    EdgeFilter,

    /// <summary>The 2D layer: HUD, menus, text.</summary>
    Overlay,
}

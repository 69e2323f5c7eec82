namespace Vantor.Desktop;

/// <summary>A run of quads in the effects' vertex buffer drawn with one texture and one blending: one draw call.</summary>
internal readonly record struct EffectRange(uint Texture, bool Additive, int FirstQuad, int QuadCount);

using System.Numerics;

namespace Vantor.Desktop;

/// <summary>One glyph of a laid-out line: its quad's corner from the line's start and its size, and the part of the font's texture it shows (texture coordinates).</summary>
internal readonly record struct GlyphQuad(Vector2 Offset, Vector2 Size, Vector2 TextureLow, Vector2 TextureHigh);

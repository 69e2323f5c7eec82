using Raylib_cs;

namespace Vantor.Desktop;

/// <summary>
/// The fonts text is drawn and measured with, loaded on first use: the face a <see cref="Font"/> names when the
/// system has it, else a default sans-serif face, else raylib's built-in font (Latin only), each fallback logged once.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    /// <summary>Pixels the glyphs are rasterised at; larger sizes scale up, smaller ones use the mipmaps.</summary>
    public const int BaseSize = 48;

    private readonly Dictionary<(string name, bool bold), LoadedFont> fonts = new();
    private readonly int[] codepoints = CharacterSet();
    private readonly EngineLog log;
    private LoadedFont? builtIn;

    public FontLibrary(EngineLog log) => this.log = log;

    /// <summary>
    /// Latin (U+0020–U+007E), Latin-1 (U+00A0–U+00FF), Cyrillic (U+0400–U+04FF without the combining
    /// marks U+0483–U+0489, which no label uses), and the punctuation both languages
    /// print: dashes, quotes and ellipsis (U+2010–U+2027), per mille and guillemets (U+2030–U+203A), €, ₽, № and ™.
    /// </summary>
    public static int[] CharacterSet()
    {
        var set = new List<int>();
        AddRange(set, 0x20, 0x7E);
        AddRange(set, 0xA0, 0xFF);
        AddRange(set, 0x400, 0x482);
        AddRange(set, 0x48A, 0x4FF);
        AddRange(set, 0x2010, 0x2027);
        AddRange(set, 0x2030, 0x203A);
        set.AddRange([0x20AC, 0x20BD, 0x2116, 0x2122]);
        return set.ToArray();
    }

    private static void AddRange(List<int> set, int first, int last)
    {
        for (var c = first; c <= last; c++)
            set.Add(c);
    }

    public LoadedFont Get(Font? font, FontStyle style)
    {
        var bold = style is FontStyle.Bold or FontStyle.BoldAndItalic;
        var key = (font?.name ?? string.Empty, bold);
        if (fonts.TryGetValue(key, out var loaded))
            return loaded;
        loaded = Load(key.Item1, bold);
        fonts.Add(key, loaded);
        return loaded;
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values.Distinct())
            font.Dispose();
        fonts.Clear();
        builtIn?.Dispose();
    }

    private LoadedFont Load(string name, bool bold)
    {
        if (name.Length > 0)
        {
            if (FontFiles.Find(name, bold) is { } named && TryLoad(named) is { } face)
                return face;
            log.LogWarning($"Font \"{name}\" was not found on this system; its text uses the default face.");
            return Get(null, bold ? FontStyle.Bold : FontStyle.Normal);
        }
        if (FontFiles.FindDefault(bold) is { } path && TryLoad(path) is { } defaultFace)
            return defaultFace;
        if (bold)
            return Get(null, FontStyle.Normal);
        log.LogWarning($"No TrueType font found (looked at {FontFiles.DefaultSearchDescription}); text uses raylib's built-in font, which has no Cyrillic.");
        return builtIn ??= new LoadedFont(Raylib.GetFontDefault(), owned: false);
    }

    private LoadedFont? TryLoad(string path)
    {
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount < codepoints.Length)
        {
            log.LogWarning($"The font file {path} could not be read as a TrueType font.");
            if (Raylib.IsFontValid(font))
                Raylib.UnloadFont(font);
            return null;
        }
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new LoadedFont(font, owned: true);
    }
}

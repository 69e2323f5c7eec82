namespace Rampwreck.Game;

/// <summary>
/// The materials a level's builders share, made once per scene: pieces in the same material merge into one draw.
/// <see cref="Plain"/> takes its colour from each piece's tint, so props of every colour still merge.
/// </summary>
public sealed class LevelMaterials
{
    private const int TextureSize = 256;

    public LevelMaterials(LevelLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        Land = Material.Lit("Land", look.LandTint, look.LandTexture());
        Road = Material.Lit("Road", Color.white, ProceduralTextures.Asphalt(TextureSize, seed: 21, lanes: 1), glossiness: 0.15f);
        Concrete = Material.Lit("Concrete", new Color(0.72f, 0.71f, 0.68f), ProceduralTextures.Gravel(128, seed: 9), glossiness: 0.05f);
        Stripes = Material.Lit("Stripes", Color.white, ProceduralTextures.Checker(64, 4, new Color(0.95f, 0.76f, 0.12f), new Color(0.12f, 0.12f, 0.14f)), glossiness: 0.3f);
        Chequer = Material.Lit("Chequer", Color.white, ProceduralTextures.Checker(64, 8, new Color(0.95f, 0.95f, 0.95f), new Color(0.08f, 0.08f, 0.09f)), glossiness: 0.2f);
        Plain = Material.Lit("Plain", Color.white, glossiness: 0.1f);
        Glow = new Material("Glow", MaterialKind.Unlit) { color = Color.white };
    }

    /// <summary>The land around the course, in the look's texture and tint.</summary>
    public Material Land { get; }

    /// <summary>Asphalt with white edge lines, for driven surfaces whose texture runs along them.</summary>
    public Material Road { get; }

    /// <summary>Walls, supports and decks.</summary>
    public Material Concrete { get; }

    /// <summary>Yellow and black warning paint.</summary>
    public Material Stripes { get; }

    /// <summary>Black and white squares: finish banners.</summary>
    public Material Chequer { get; }

    /// <summary>White and lit, coloured by each piece's tint.</summary>
    public Material Plain { get; }

    /// <summary>Unlit, coloured by each piece's tint: marks and signs that read in any light.</summary>
    public Material Glow { get; }
}

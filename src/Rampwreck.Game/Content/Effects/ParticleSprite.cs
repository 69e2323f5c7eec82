namespace Rampwreck.Game;

/// <summary>What a particle looks like, which decides its texture and how it blends.</summary>
public enum ParticleSprite
{
    /// <summary>A soft clumpy puff blended by alpha: smoke and dust.</summary>
    Puff,

    /// <summary>Small specks blended by alpha: thrown grass, grit and debris.</summary>
    Specks,

    /// <summary>A round glow that adds light: sparks and flames.</summary>
    Glow,
}

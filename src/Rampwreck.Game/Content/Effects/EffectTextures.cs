namespace Rampwreck.Game;

/// <summary>The sprites the effects share: made once, never changed afterwards.</summary>
public static class EffectTextures
{
    public static Texture2D Puff { get; } = ProceduralTextures.SmokePuff(64, seed: 21);

    public static Texture2D Specks { get; } = ProceduralTextures.Specks(64, seed: 22, count: 9);
}

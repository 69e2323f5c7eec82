namespace Vantor;

/// <summary>RGBA colour with one byte per channel, the form vertex colours and textures are stored in.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a)
{
    /// <summary>Packs as 0xRRGGBBAA.</summary>
    public uint ToRgba32() => (uint)r << 24 | (uint)g << 16 | (uint)b << 8 | a;

    public static Color32 FromRgba32(uint rgba) => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
}

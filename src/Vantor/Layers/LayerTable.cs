/*
 * Keeps a name and a 32-bit collision row per layer, both indexed by layer number. Changing a pair
 * writes both rows, so the matrix stays symmetric and a lookup needs only one. Writers reject
 * layers outside 0 to 31, while readers tolerate them.
 */
namespace Vantor;

/// <summary>The names of the 32 layers and which pairs of layers collide.</summary>
public sealed class LayerTable
{
    public const int Count = 32;

    private readonly string[] names = new string[Count];
    private readonly uint[] collidesWith = new uint[Count];

    public LayerTable()
    {
        Array.Fill(names, string.Empty);
        // All bits set: every pair collides until it is ignored.
        Array.Fill(collidesWith, uint.MaxValue);
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
    }

    public void SetName(int layer, string name)
    {
        CheckLayer(layer);
        names[layer] = name ?? string.Empty;
    }

    public string LayerToName(int layer) => layer is >= 0 and < Count ? names[layer] : string.Empty;

    /// <summary>The layer with this name, or -1.</summary>
    public int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name))
            return -1;
        // Names may repeat; the lowest layer wins. The check above keeps unnamed slots from
        // matching.
        return Array.IndexOf(names, name);
    }

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore)
        {
            // Ignoring 4 and 5 clears bit 5 of row 4 and bit 4 of row 5.
            collidesWith[a] &= ~(1u << b);
            collidesWith[b] &= ~(1u << a);
        }
        else
        {
            collidesWith[a] |= 1u << b;
            collidesWith[b] |= 1u << a;
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b) => !Collide(a, b);

    /// <summary>
    /// Masking wraps instead of throwing: 33 reads as layer 1, -1 as 31.
    /// </summary>
    public bool Collide(int a, int b) => (collidesWith[a & 31] & (1u << (b & 31))) != 0;

    /// <summary>The mask of layers that objects on <paramref name="layer"/> collide with.</summary>
    public LayerMask CollisionMaskOf(int layer) => new((int)collidesWith[layer & 31]);

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= Count)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
    }
}

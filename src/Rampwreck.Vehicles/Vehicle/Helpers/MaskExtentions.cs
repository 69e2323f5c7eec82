using Vantor;

namespace Rampwreck.Vehicles;

public static class MaskExtentions
{
    /// <summary>True when bit <paramref name="layer"/> of the mask is set; layers outside 0..31 are never in a mask.</summary>
    public static bool LayerInMask(this LayerMask mask, int layer) => layer is >= 0 and < 32 && (mask.value & (1 << layer)) != 0;
}

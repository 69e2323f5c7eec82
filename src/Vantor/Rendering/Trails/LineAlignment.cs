namespace Vantor;

/// <summary>Which way a trail's ribbon faces.</summary>
public enum LineAlignment
{
    /// <summary>Toward the camera, so it looks the same width from every side (a streak in the air).</summary>
    View,

    /// <summary>Along the object's +Z axis as it was when each point was laid: with +Z up, the ribbon lies flat (a mark on the ground).</summary>
    TransformZ,
}

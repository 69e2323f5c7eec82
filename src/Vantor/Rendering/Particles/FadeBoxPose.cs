using System.Numerics;

namespace Vantor;

/// <summary>
/// A fade box as one frame draws it: the map from world space to its cube from −1 to 1, and the world-space box
/// round it, which tells the particles too far from it to fade into it.
/// </summary>
public readonly record struct FadeBoxPose(Matrix4x4 UnitCubeFromWorld, Bounds WorldBounds);

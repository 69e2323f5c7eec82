namespace Vantor.Physics;

/// <summary>How the friction of two touching materials is combined; when the two differ, the later entry wins.</summary>
public enum PhysicMaterialCombine
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}

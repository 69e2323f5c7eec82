namespace Vantor;

public enum ShadowCastingMode
{
    Off,
    On,
}

namespace Vantor.Physics;

/// <summary>Checks for settings of physics components: a refused value is logged and the old one kept.</summary>
internal static class SettingGuard
{
    public static float ZeroOrMore(Component owner, float value, string property, float current)
    {
        if (float.IsFinite(value) && value >= 0f)
            return value;
        Debug.LogError($"{owner.GetType().Name} on {owner.name}: {property} {value} must be zero or more; keeping {current}.");
        return current;
    }
}

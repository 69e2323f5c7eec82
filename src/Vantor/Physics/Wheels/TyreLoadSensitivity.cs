namespace Vantor.Physics;

/// <summary>
/// Real tyres grip less per newton the harder they are pressed: the friction coefficient falls as the load rises.
/// That is what makes a nose-heavy car push wide at the limit and keeps a load transfer (braking, a roll stiffer at
/// one end) from handing all the grip to one axle. The coefficient goes as (load / nominal)^−sensitivity, so the
/// force that can be had grows with the load, only ever less than in proportion.
/// </summary>
internal static class TyreLoadSensitivity
{
    /// <summary>
    /// The load the friction curves are evaluated with, N: <paramref name="load"/> scaled by the coefficient's change.
    /// At <paramref name="nominal"/> it is the load itself; with no sensitivity or no nominal load it always is.
    /// </summary>
    public static float GripLoad(float load, float nominal, float sensitivity)
    {
        if (!(load > 0f) || !(nominal > 0f) || !(sensitivity > 0f))
            return load;
        return load * MathF.Pow(load / nominal, -sensitivity);
    }
}

using System.Numerics;

namespace Rampwreck.Game;

/// <summary>
/// The foundation's four-wheeled rig, parked near the top of the launch ramp facing down it with no brakes on, so
/// it rolls; a car-shaped shell on its body and wheels that follow the colliders' poses.
/// </summary>
internal static class RigBuilder
{
    public const string RigName = "Rig";

    private const float WheelWidth = 0.24f;
    private const float ShellHeight = 1.15f;

    public static FourWheelRig Build(RigStart start, RampLayout ramp, RigChassis chassis)
    {
        var rotation = Quat.Euler(RampBuilder.SlopeDegrees(ramp), ramp.Yaw + 180f, 0f);
        var rig = FourWheelRig.Build(RigName, chassis, RampBuilder.SlopePoint(ramp, start.DistanceFromTop), rotation);
        rig.Root.AddComponent<StartPose>();

        var shellBottom = chassis.BodyCenter.Y - chassis.BodySize.Y / 2f;
        var paint = Material.Lit("Rig paint", start.Paint, glossiness: 0.7f);
        MeshObjects.Create("Shell", Meshes.CarBody(chassis.BodySize.X, ShellHeight, chassis.BodySize.Z, subdivisions: 6), paint,
            new Vector3(0f, shellBottom + ShellHeight / 2f, 0f), Quaternion.Identity, rig.Root.transform);
        // The space between the shell and the ground (the origin rides RideHeight above it).
        var contact = rig.Root.AddComponent<ContactShadow>();
        var underside = shellBottom + chassis.RideHeight;
        (contact.center, contact.size) = (new Vector3(0f, shellBottom - underside / 2f, 0f), new Vector3(chassis.BodySize.X, underside, chassis.BodySize.Z));

        var wheelMesh = Meshes.Wheel(chassis.WheelRadius, WheelWidth, 20);
        Material[] wheelPaint =
        [
            Material.Lit("Tyre", Color.white, ProceduralTextures.TyreTread(64), glossiness: 0.1f),
            Material.Lit("Rim", start.Rim, glossiness: 0.8f),
        ];
        foreach (var collider in rig.Wheels)
        {
            var wheel = new GameObject($"{collider.gameObject.name} visual");
            wheel.transform.SetParent(rig.Root.transform, false);
            wheel.AddComponent<MeshFilter>().sharedMesh = wheelMesh;
            wheel.AddComponent<MeshRenderer>().sharedMaterials = wheelPaint;
            wheel.AddComponent<WheelVisual>().wheel = collider;
        }
        return rig;
    }
}

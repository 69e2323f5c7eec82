using System.Numerics;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// What fills the cabin, as one mesh in the seats' material: the floor, two front seats (cushion, reclined back and
/// head rest) placed round the driver's eyes and its mirror image, and where the cabin is long enough a rear bench
/// under a parcel shelf that closes the boot off. Kept between the rear wheels, it never shows through an arch.
/// Lengths in metres, body frame.
/// </summary>
internal static class CarCabinBuilder
{
    /// <summary>Height of the floor's top over the body's underside.</summary>
    private const float FloorHeight = 0.1f;

    /// <summary>Eyes over the seat cushion of a driver sitting upright.</summary>
    private const float EyesOverCushion = 0.74f;

    private const float BackRecline = 12f;

    /// <summary>Room a rear bench needs behind the front seats' backs, m.</summary>
    private const float BenchRoom = 0.95f;

    /// <summary>Clearance kept between the cabin's furniture and a tyre's inner face, m.</summary>
    private const float WheelClearance = 0.06f;

    public static Mesh Seats(CarBlueprint blueprint)
    {
        var size = blueprint.BodySize;
        var eyes = blueprint.DriverEyes;
        var (windscreenZ, _) = CarLookBuilder.WindscreenBase(blueprint);
        float cabinRear = (blueprint.Body.CabinRear - 0.5f) * size.Z;
        float floorTop = blueprint.GroundClearance + FloorHeight;
        float cushionTop = MathF.Max(floorTop + 0.14f, eyes.Y - EyesOverCushion);
        float betweenWheels = 2f * (MathF.Min(blueprint.Front.HalfTrack, blueprint.Rear.HalfTrack) - blueprint.WheelWidth / 2f - WheelClearance);
        var builder = new MeshBuilder();

        float floorRear = cabinRear + 0.1f;
        var floor = Meshes.Box(new Vector3(MathF.Min(size.X - 0.25f, betweenWheels), 0.06f, windscreenZ - floorRear));
        CarMeshParts.Append(builder, floor, Matrix4x4.CreateTranslation(0f, floorTop - 0.03f, (windscreenZ + floorRear) / 2f), 0);

        float backBaseZ = eyes.Z - 0.2f;
        float backHeight = eyes.Y - 0.1f - cushionTop;
        foreach (var side in new[] { -1f, 1f })
            Seat(builder, new Vector3(side * MathF.Abs(eyes.X), cushionTop, backBaseZ), 0.5f, backHeight, floorTop, [0f]);

        float benchBaseZ = backBaseZ - BenchRoom + 0.2f;
        if (benchBaseZ - 0.2f > cabinRear)
        {
            float benchWidth = MathF.Min(size.X - 0.35f, betweenWheels);
            float headRests = MathF.Abs(eyes.X);
            Seat(builder, new Vector3(0f, cushionTop, benchBaseZ), benchWidth, backHeight - 0.04f, floorTop, [-headRests, headRests]);
            float beltRear = blueprint.GroundClearance + blueprint.Body.BeltAt(blueprint.Body.CabinRear) * size.Y;
            float shelfFront = benchBaseZ - 0.1f;
            float shelfRear = cabinRear + 0.12f;
            if (shelfFront > shelfRear)
            {
                var shelf = Meshes.Box(new Vector3(size.X - 0.3f, 0.03f, shelfFront - shelfRear));
                CarMeshParts.Append(builder, shelf, Matrix4x4.CreateTranslation(0f, MathF.Min(beltRear - 0.02f, cushionTop + backHeight - 0.04f), (shelfFront + shelfRear) / 2f), 0);
            }
        }
        return builder.ToMesh("Floor and seats");
    }

    /// <summary>
    /// A seat <paramref name="width"/> wide whose cushion's top meets its back's foot at <paramref name="hip"/>: a
    /// cushion on a plinth down to the floor, the back leaning rearward and a head rest at each of <paramref name="headRestsX"/>.
    /// </summary>
    private static void Seat(MeshBuilder builder, Vector3 hip, float width, float backHeight, float floorTop, float[] headRestsX)
    {
        const float CushionDepth = 0.5f;
        const float CushionThickness = 0.12f;
        const float BackThickness = 0.13f;
        var cushion = CarMeshParts.RoundedBlock(new Vector3(width, CushionThickness, CushionDepth), 0.04f);
        CarMeshParts.Append(builder, cushion, Matrix4x4.CreateTranslation(hip.X, hip.Y - CushionThickness / 2f, hip.Z + CushionDepth / 2f), 0);
        float plinthHeight = hip.Y - CushionThickness - floorTop;
        if (plinthHeight > 0.01f)
        {
            var plinth = Meshes.Box(new Vector3(width * 0.8f, plinthHeight, CushionDepth * 0.8f));
            CarMeshParts.Append(builder, plinth, Matrix4x4.CreateTranslation(hip.X, floorTop + plinthHeight / 2f, hip.Z + CushionDepth / 2f), 0);
        }

        var recline = Matrix4x4.CreateRotationX(-BackRecline * MathF.PI / 180f);
        var back = CarMeshParts.RoundedBlock(new Vector3(width, backHeight, BackThickness), 0.045f);
        var backFoot = new Vector3(hip.X, hip.Y - 0.02f, hip.Z - BackThickness / 2f);
        CarMeshParts.Append(builder, back, Matrix4x4.CreateTranslation(0f, backHeight / 2f, 0f) * recline * Matrix4x4.CreateTranslation(backFoot), 0);
        var headRest = CarMeshParts.RoundedBlock(new Vector3(0.26f, 0.17f, 0.1f), 0.04f);
        foreach (var x in headRestsX)
        {
            var placement = Matrix4x4.CreateTranslation(hip.X + x, backHeight + 0.1f, -0.01f) * recline * Matrix4x4.CreateTranslation(backFoot with { X = 0f });
            CarMeshParts.Append(builder, headRest, placement, 0);
        }
    }
}

using System.Numerics;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// Loose crates for the car to smash: towers, each standing over a trigger that counts it (the tower's number is
/// the run's tower count once the car gets there), and walls across the course.
/// </summary>
public sealed class Crates
{
    private readonly RunObjects run;
    private readonly Material[] paints =
    [
        Material.Lit("Crate red", Color.white, ProceduralTextures.Checker(64, 2, new Color(0.78f, 0.22f, 0.16f), new Color(0.62f, 0.16f, 0.12f)), glossiness: 0.2f),
        Material.Lit("Crate wood", Color.white, ProceduralTextures.Checker(64, 2, new Color(0.78f, 0.52f, 0.24f), new Color(0.62f, 0.38f, 0.16f)), glossiness: 0.2f),
    ];

    public Crates(RunObjects run)
    {
        ArgumentNullException.ThrowIfNull(run);
        this.run = run;
    }

    /// <summary>
    /// Tower <paramref name="number"/>: <paramref name="storeys"/> crates of <paramref name="edge"/> metres and
    /// <paramref name="mass"/> kg each stacked on <paramref name="foot"/>, its count triggered in a box round its
    /// base that reaches <paramref name="reach"/> metres beyond the crates on every side.
    /// </summary>
    public TriggerTower Tower(int number, Vector3 foot, int storeys, float edge, float mass, float reach = 0.6f)
    {
        var mesh = Meshes.Box(new Vector3(edge));
        var paint = paints[number % paints.Length];
        for (var storey = 0; storey < storeys; storey++)
        {
            // Every other crate turned a little, so the tower reads as stacked crates and not as one post.
            var turn = Quat.Euler(0f, storey % 2 == 0 ? 0f : 12f, 0f);
            Crate($"Tower {number} crate {storey + 1}", mesh, paint, edge, mass, foot + new Vector3(0f, edge * (storey + 0.5f), 0f), turn);
        }
        var footprint = edge + 2f * reach;
        return Zones.Tower(run, foot + new Vector3(0f, 1.2f, 0f), new Vector3(footprint, 2.4f, footprint), number);
    }

    /// <summary>A wall of <paramref name="columns"/> × <paramref name="rows"/> crates across +Z, centred on <paramref name="foot"/>, bricks offset row by row.</summary>
    public void Wall(Vector3 foot, int columns, int rows, float edge, float mass)
    {
        var mesh = Meshes.Box(new Vector3(edge));
        for (var row = 0; row < rows; row++)
        {
            var offset = row % 2 == 0 ? 0f : edge / 2f;
            var across = row % 2 == 0 ? columns : columns - 1;
            for (var column = 0; column < across; column++)
            {
                var x = (column - (columns - 1) / 2f) * edge + offset;
                Crate($"Wall crate {row}.{column}", mesh, paints[(row + column) % paints.Length], edge, mass, foot + new Vector3(x, edge * (row + 0.5f), 0f), Quaternion.Identity);
            }
        }
    }

    private static void Crate(string name, Mesh mesh, Material paint, float edge, float mass, Vector3 centre, Quaternion turn)
    {
        var crate = MeshObjects.Create(name, mesh, paint, centre, turn);
        crate.AddComponent<BoxCollider>().size = new Vector3(edge);
        crate.AddComponent<Rigidbody>().mass = mass;
    }
}

/*
 * Stacks centred rows of identical boxes, each row one crate shorter than the one below, so a
 * bottom row of 4 gives 4 + 3 + 2 + 1 = 10 crates. Each crate gets its own StartPose, which
 * SandboxControls finds to put the stack back.
 */
using System.Numerics;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>A pyramid of loose crates that topple when something runs into them; each remembers its start for a reset.</summary>
public static class CrateStackBuilder
{
    /// <summary>Every crate's name starts with this.</summary>
    public const string CrateName = "Crate";

    internal static void Build(CrateStackLayout layout)
    {
        var mesh = Meshes.Box(new Vector3(layout.Size));
        // Needs at least one colour, because crates pick theirs by running count modulo this
        // length.
        var paints = layout.Paints.Select((color, i) => Material.Lit($"Crate paint {i}", color, glossiness: 0.2f)).ToArray();
        var pitch = layout.Size + layout.Gap;
        var count = 0;
        for (var row = 0; row < layout.BottomRow; row++)
        {
            var crates = layout.BottomRow - row;
            for (var i = 0; i < crates; i++)
            {
                // Centres the row on BaseCenter: four crates stand at -1.5, -0.5, 0.5 and 1.5
                // pitches, the three above at -1, 0 and 1, each across two below.
                var x = (i - (crates - 1) / 2f) * pitch;
                var y = layout.Size / 2f + row * (layout.Size + layout.Gap);
                var crate = MeshObjects.Create($"{CrateName} {count + 1}", mesh, paints[count % paints.Length], layout.BaseCenter + new Vector3(x, y, 0f), Quaternion.Identity);
                crate.AddComponent<BoxCollider>().size = new Vector3(layout.Size);
                crate.AddComponent<Rigidbody>().mass = layout.Mass;
                crate.AddComponent<StartPose>();
                count++;
            }
        }
    }
}

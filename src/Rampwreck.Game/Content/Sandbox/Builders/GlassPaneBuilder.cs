/*
 * Builds the pane, its frame and the lamp as children of one root, so the layout's position and
 * yaw carry the whole piece. Part positions are in the root's frame, with Y zero at the foot and
 * the pane's thickness along Z. A single box collider on the root stands for pane and frame
 * together.
 */
using System.Numerics;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>A see-through pane in a steel frame, lit by a warm lamp on a post beside it.</summary>
internal static class GlassPaneBuilder
{
    private const float PaneThickness = 0.05f;
    private const float FrameBar = 0.12f;

    public static void Build(GlassPaneLayout layout)
    {
        var rotation = Quat.Euler(0f, layout.Yaw, 0f);
        var root = new GameObject("Glass pane");
        root.transform.SetPositionAndRotation(layout.Position, rotation);
        var frame = Material.Lit("Frame", layout.Frame, glossiness: 0.6f);
        var glass = new Material("Glass", MaterialKind.Glass) { color = layout.Tint };
        glass.SetFloat(Material.GlossinessId, 0.9f);

        var (width, height) = (layout.Size.X, layout.Size.Y);
        // Height of the pane's lower edge, 0.24: the bottom bar fills 0.12 to 0.24, leaving an
        // opening of 0.12 beneath it.
        var bottom = FrameBar * 2f;
        AddPart(root, "Pane", Meshes.Box(new Vector3(width, height, PaneThickness)), glass, new Vector3(0f, bottom + height / 2f, 0f));
        // Posts run from the foot to the top bar's upper face: a pane 2 high gives 0.24 + 2 + 0.12
        // = 2.36.
        var post = Meshes.Box(new Vector3(FrameBar, bottom + height + FrameBar, FrameBar));
        var postY = (bottom + height + FrameBar) / 2f;
        // Half the pane plus half a bar puts the post's inner face flush with the pane's edge.
        AddPart(root, "Left post", post, frame, new Vector3(-(width + FrameBar) / 2f, postY, 0f));
        AddPart(root, "Right post", post, frame, new Vector3((width + FrameBar) / 2f, postY, 0f));
        var bar = Meshes.Box(new Vector3(width, FrameBar, FrameBar));
        AddPart(root, "Top bar", bar, frame, new Vector3(0f, bottom + height + FrameBar / 2f, 0f));
        AddPart(root, "Bottom bar", bar, frame, new Vector3(0f, bottom - FrameBar / 2f, 0f));

        var lampPost = Meshes.Box(new Vector3(0.08f, layout.LampOffset.Y, 0.08f));
        // The box is placed by its centre, so half the offset's height stands it on the foot with
        // its top at LampOffset.
        AddPart(root, "Lamp post", lampPost, frame, layout.LampOffset with { Y = layout.LampOffset.Y / 2f });
        var bulb = new Material("Lamp bulb", MaterialKind.Emissive) { color = layout.LampColor };
        bulb.SetColor(Material.EmissionColorId, layout.LampColor);
        AddPart(root, "Lamp bulb", Meshes.Sphere(0.14f, 12, 8), bulb, layout.LampOffset + new Vector3(0f, 0.1f, 0f));
        var lamp = new GameObject("Lamp").AddComponent<Light>();
        lamp.transform.SetParent(root.transform, false);
        lamp.transform.localPosition = layout.LampOffset + new Vector3(0f, 0.1f, 0f);
        lamp.type = LightType.Point;
        lamp.color = layout.LampColor;
        lamp.range = layout.LampRange;
        lamp.intensity = layout.LampIntensity;

        // Reaches the outer faces of both posts and also closes the opening under the bottom bar;
        // the lamp plays no part in its size.
        var solid = root.AddComponent<BoxCollider>();
        solid.size = new Vector3(width + 2f * FrameBar, bottom + height + FrameBar, FrameBar);
        solid.center = new Vector3(0f, solid.size.Y / 2f, 0f);
    }

    private static void AddPart(GameObject root, string name, Mesh mesh, Material material, Vector3 localPosition) =>
        MeshObjects.Create(name, mesh, material, localPosition, Quaternion.Identity, root.transform);
}

using System.Numerics;
using Vantor;

namespace Rampwreck.Game;

/// <summary>
/// Cuts a car shell (the paint and glass sub-meshes of <see cref="CarBodyMesh"/>) along a <see cref="CarBodyLayout"/>:
/// paint over the bonnet deck, the boot and the door spans becomes panels (and dark openings in the body under them),
/// glass becomes one window per pane. Triangles are sorted by their quad's centre, so cuts follow the shell's rings.
/// </summary>
public static class CarShellCutter
{
    /// <summary>Metres a panel stands proud of the body under it, so the two never fight over the same pixels.</summary>
    private const float PanelLift = 0.006f;

    /// <summary>Cosine limits of a face that counts as looking up (a deck) or sideways (a flank).</summary>
    private const float FacingUp = 0.7f;

    private const float FacingSide = 0.7f;

    private const int BonnetRegion = 0;
    private const int BootLidRegion = 1;
    private const int FirstDoorRegion = 2;

    private const int WindscreenPane = 0;
    private const int RearWindowPane = 1;
    private const int LeftQuarterPane = 2;
    private const int RightQuarterPane = 3;
    private const int FirstDoorPane = 4;

    public static CarShellPieces Cut(Mesh shell, Vector3 size, CarBodyLayout layout)
    {
        var doorsPerSide = layout.Doors.Length;
        var body = new List<int>();
        var openings = new List<int>();
        var panels = NewLists(FirstDoorRegion + 2 * doorsPerSide);
        var panes = NewLists(FirstDoorPane + 2 * doorsPerSide);
        var positions = shell.vertices;

        var paint = shell.GetTriangles(CarBodyMesh.PaintSubMesh);
        for (var t = 0; t < paint.Length; t += 3)
        {
            var (centre, normal) = Face(positions, paint, t, size);
            var region = PanelRegion(centre, normal, layout);
            AddTriangle(region < 0 ? body : panels[region], paint, t);
            if (region >= 0)
                AddTriangle(openings, paint, t);
        }
        var glass = shell.GetTriangles(CarBodyMesh.GlassSubMesh);
        for (var t = 0; t < glass.Length; t += 3)
        {
            var (centre, normal) = Face(positions, glass, t, size);
            AddTriangle(panes[Pane(centre, normal, layout)], glass, t);
        }

        var bodyMesh = new Mesh(shell.name)
        {
            vertices = (Vector3[])positions.Clone(),
            normals = (Vector3[])shell.normals.Clone(),
            uv = (Vector2[])shell.uv.Clone(),
            subMeshCount = 3,
        };
        bodyMesh.SetTriangles([.. body], CarShellPieces.PaintSubMesh);
        bodyMesh.SetTriangles([.. openings], CarShellPieces.OpeningSubMesh);
        bodyMesh.SetTriangles(shell.GetTriangles(CarBodyMesh.LiningSubMesh), CarShellPieces.LiningSubMesh);
        bodyMesh.RecalculateBounds();

        var doors = new List<CarPanelPiece>();
        for (var door = 0; door < 2 * doorsPerSide; door++)
        {
            var side = door < doorsPerSide ? -1f : 1f;
            var name = DoorName(side, door % doorsPerSide, doorsPerSide);
            if (Piece(name, panels[FirstDoorRegion + door], shell, PanelLift) is { } panel)
                doors.Add(new CarPanelPiece(name, side, panel, Piece(name + " window", panes[FirstDoorPane + door], shell, 0f)));
        }
        var rearWindow = Piece("Rear window", panes[RearWindowPane], shell, 0f);
        var bootLid = Piece("Boot lid", panels[BootLidRegion], shell, PanelLift) is { } lid
            ? new CarPanelPiece("Boot lid", 0f, lid, layout.RearWindowInBootLid ? rearWindow : null)
            : null;
        var windows = new List<CarWindowPiece>();
        AddWindow(windows, "Windscreen", Piece("Windscreen", panes[WindscreenPane], shell, 0f));
        if (bootLid?.Window is null)
            AddWindow(windows, "Rear window", rearWindow);
        AddWindow(windows, "Left quarter window", Piece("Left quarter window", panes[LeftQuarterPane], shell, 0f));
        AddWindow(windows, "Right quarter window", Piece("Right quarter window", panes[RightQuarterPane], shell, 0f));

        return new CarShellPieces(bodyMesh, Piece("Bonnet", panels[BonnetRegion], shell, PanelLift), bootLid, [.. doors], [.. windows]);
    }

    /// <summary>Which panel a paint face belongs to, or −1 for the body.</summary>
    private static int PanelRegion(Vector3 share, Vector3 normal, CarBodyLayout layout)
    {
        if (normal.Y > FacingUp)
        {
            if (share.Z > layout.BonnetRear)
                return BonnetRegion;
            return share.Z < layout.BootLidFront ? BootLidRegion : -1;
        }
        if (normal.Z < -FacingSide)
            return share.Z < layout.BootLidFront && share.Y > layout.BootLidBottom ? BootLidRegion : -1;
        if (MathF.Abs(normal.X) < FacingSide || share.Y <= layout.DoorSill)
            return -1;
        var door = DoorAt(share.Z, layout);
        return door < 0 ? -1 : FirstDoorRegion + SideIndex(normal, layout) + door;
    }

    /// <summary>Which pane a glass face belongs to: the windscreen, the rear window, a door's window or a quarter light.</summary>
    private static int Pane(Vector3 share, Vector3 normal, CarBodyLayout layout)
    {
        if (MathF.Abs(normal.X) < FacingSide)
            return normal.Z > 0f ? WindscreenPane : RearWindowPane;
        var door = DoorAt(share.Z, layout);
        if (door >= 0)
            return FirstDoorPane + SideIndex(normal, layout) + door;
        return normal.X < 0f ? LeftQuarterPane : RightQuarterPane;
    }

    private static int DoorAt(float along, CarBodyLayout layout) => Array.FindIndex(layout.Doors, span => span.Contains(along));

    /// <summary>Left doors come first, then the right ones.</summary>
    private static int SideIndex(Vector3 normal, CarBodyLayout layout) => normal.X < 0f ? 0 : layout.Doors.Length;

    private static string DoorName(float side, int index, int perSide)
    {
        var sideName = side < 0f ? "Left" : "Right";
        if (perSide == 1)
            return $"{sideName} door";
        var place = index == 0 ? "front" : index == perSide - 1 ? "rear" : $"middle {index}";
        return $"{sideName} {place} door";
    }

    /// <summary>The face's quad centre as shares of the body size, and its outward normal.</summary>
    private static (Vector3 Share, Vector3 Normal) Face(Vector3[] positions, int[] triangles, int t, Vector3 size)
    {
        var (a, b, c) = (positions[triangles[t]], positions[triangles[t + 1]], positions[triangles[t + 2]]);
        var normal = Vector3.Cross(b - a, c - a);
        var length = normal.Length();
        return (LongestEdgeMiddle(a, b, c) / size, length > 0f ? normal / length : Vector3.Zero);
    }

    /// <summary>The middle of a triangle's longest edge: for the two triangles of a grid quad, the quad's centre.</summary>
    private static Vector3 LongestEdgeMiddle(Vector3 a, Vector3 b, Vector3 c)
    {
        float ab = Vector3.DistanceSquared(a, b), bc = Vector3.DistanceSquared(b, c), ca = Vector3.DistanceSquared(c, a);
        if (ab >= bc && ab >= ca)
            return (a + b) / 2f;
        return bc >= ca ? (b + c) / 2f : (c + a) / 2f;
    }

    private static void AddTriangle(List<int> into, int[] triangles, int t)
    {
        into.Add(triangles[t]);
        into.Add(triangles[t + 1]);
        into.Add(triangles[t + 2]);
    }

    private static void AddWindow(List<CarWindowPiece> into, string name, Mesh? glass)
    {
        if (glass is not null)
            into.Add(new CarWindowPiece(name, glass));
    }

    /// <summary>The triangles as a mesh of their own, each vertex moved <paramref name="lift"/> metres out along its normal.</summary>
    private static Mesh? Piece(string name, List<int> triangles, Mesh shell, float lift)
    {
        if (triangles.Count == 0)
            return null;
        var sourcePositions = shell.vertices;
        var sourceNormals = shell.normals;
        var sourceUvs = shell.uv;
        var local = new Dictionary<int, int>();
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new int[triangles.Count];
        for (var i = 0; i < triangles.Count; i++)
        {
            var source = triangles[i];
            if (!local.TryGetValue(source, out var index))
            {
                index = positions.Count;
                local.Add(source, index);
                positions.Add(sourcePositions[source] + sourceNormals[source] * lift);
                normals.Add(sourceNormals[source]);
                uvs.Add(sourceUvs[source]);
            }
            indices[i] = index;
        }
        var mesh = new Mesh(name) { vertices = [.. positions], normals = [.. normals], uv = [.. uvs] };
        mesh.triangles = indices;
        mesh.RecalculateBounds();
        return mesh;
    }

    private static List<int>[] NewLists(int count)
    {
        var lists = new List<int>[count];
        for (var i = 0; i < count; i++)
            lists[i] = [];
        return lists;
    }
}

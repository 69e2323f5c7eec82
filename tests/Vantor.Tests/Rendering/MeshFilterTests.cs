/*
 * Checks who owns mesh data and how changes to it are noticed. A MeshFilter's sharedMesh is the
 * common template, and reading mesh replaces it with a private copy. Clone makes such copies
 * without common arrays, the version number tells users of a mesh that it changed, and sub-mesh
 * ranges index into one joined triangle list.
 */
using System.Numerics;

namespace Vantor.Tests.Rendering;

public sealed class MeshFilterTests
{
    [Fact]
    public void Mesh_gives_each_object_its_own_copy_once_and_leaves_the_shared_mesh_untouched()
    {
        using var rig = new RenderRig();
        var template = Meshes.Box(Vector3.One);
        // The values are cloned because comparing the template's array with itself would hide a
        // change.
        var original = (Vector3[])template.vertices.Clone();
        var first = new GameObject("Car A").AddComponent<MeshFilter>();
        var second = new GameObject("Car B").AddComponent<MeshFilter>();
        first.sharedMesh = template;
        second.sharedMesh = template;

        var own = first.mesh!;
        var dented = own.vertices;
        dented[0] += new Vector3(0f, -0.3f, 0f);
        own.vertices = dented;

        Assert.NotSame(template, own);
        Assert.Same(own, first.mesh);
        Assert.Same(own, first.sharedMesh);
        Assert.Equal(original, template.vertices);
        Assert.Same(template, second.sharedMesh);
    }

    [Fact]
    public void A_copy_shares_no_arrays_with_its_source()
    {
        var source = Meshes.Wheel(0.35f, 0.25f, 12);

        var copy = source.Clone();
        // The getters hand out the mesh's live arrays, so these writes change the copy itself. Its
        // bounds still equal the source's below, as writing an element does not recompute them.
        copy.vertices[0] = new Vector3(9f);
        copy.GetTriangles(1)[0] = 0;

        Assert.NotEqual(copy.vertices[0], source.vertices[0]);
        Assert.Equal(source.subMeshCount, copy.subMeshCount);
        Assert.Equal(source.bounds, copy.bounds);
        Assert.NotSame(source.GetTriangles(1), copy.GetTriangles(1));
    }

    [Fact]
    public void Every_change_of_the_geometry_raises_the_version()
    {
        var mesh = Meshes.Box(Vector3.One);
        var versions = new List<int> { mesh.version };

        // Assigning the same array back still counts as a change, because the mesh raises the
        // version without comparing contents.
        mesh.vertices = mesh.vertices;
        versions.Add(mesh.version);
        mesh.RecalculateNormals();
        versions.Add(mesh.version);
        mesh.SetTriangles(mesh.GetTriangles(0), 0);
        versions.Add(mesh.version);
        mesh.MarkChanged();
        versions.Add(mesh.version);

        // No duplicates here and sorted order on the next line together mean that the version
        // rises strictly at each step.
        Assert.Equal(versions.Distinct().Count(), versions.Count);
        Assert.Equal(versions.Order(), versions);
    }

    [Fact]
    public void Sub_mesh_ranges_lie_one_after_another_in_the_triangle_list()
    {
        var wheel = Meshes.Wheel(0.35f, 0.25f, 16);

        var tyre = wheel.GetSubMeshRange(0);
        var rim = wheel.GetSubMeshRange(1);

        Assert.Equal(0, tyre.IndexStart);
        // The rim starts where the tyre ends and runs to the end of the list, so a draw call can
        // use each range without gaps or overlap.
        Assert.Equal(tyre.IndexCount, rim.IndexStart);
        Assert.Equal(wheel.triangles.Length, rim.IndexStart + rim.IndexCount);
        Assert.Equal(wheel.GetTriangles(1), wheel.triangles.Skip(rim.IndexStart).ToArray());
    }
}

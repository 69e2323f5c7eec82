/*
 * Checks, by counters and by pixels, when the backend sends mesh data to the graphics card again.
 * An in-place vertex edit followed by MarkChanged costs one vertex update, while assigning
 * triangles costs a whole upload. The window and its statistics are shared by the tests of the
 * collection, so counts are compared with a baseline taken after the first frame and never with
 * fixed numbers.
 */
using System.Numerics;

namespace Vantor.Desktop.Tests;

[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public class MeshUploadTests(WindowFixture window)
{
    [WindowFact]
    public void A_mesh_is_uploaded_once_and_its_vertices_sent_again_only_when_its_version_changes()
    {
        using var runtime = new Runtime();
        var (_, cubeMesh) = ShowcaseScene.Build(runtime);
        var statistics = window.Backend.Statistics;
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(1);
        var uploads = statistics.MeshUploads;
        var updates = statistics.VertexBufferUpdates;

        // Ten frames with an unchanged mesh must leave both counters alone.
        loop.Run(10);
        Assert.Equal((uploads, updates), (statistics.MeshUploads, statistics.VertexBufferUpdates));

        var vertices = cubeMesh.vertices;
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] *= 1.1f;
        // The array was edited in place and is not assigned back, so this call is what announces
        // the edit. The five frames after it must cost one update, not five.
        cubeMesh.MarkChanged();
        loop.Run(5);
        Assert.Equal((uploads, updates + 1), (statistics.MeshUploads, statistics.VertexBufferUpdates));

        // The clone holds the same indices, so it is the assignment, not different content, that
        // brings the new upload.
        cubeMesh.triangles = (int[])cubeMesh.triangles.Clone();
        loop.Run(5);
        Assert.Equal((uploads + 1, updates + 1), (statistics.MeshUploads, statistics.VertexBufferUpdates));
    }

    [WindowFact]
    public void A_deformed_mesh_is_drawn_in_its_new_shape()
    {
        using var runtime = new Runtime();
        var (_, cubeMesh) = ShowcaseScene.Build(runtime);
        var loop = new GameLoop(runtime, window.Backend, new FixedFrameClock(1f / 60f));
        loop.Run(1);
        var before = Screenshot.Take(loop, "before-dent");

        var vertices = cubeMesh.vertices;
        // Only X shrinks: the cube's sides move from 1 m to 0.3 m off its centre, while its height
        // and depth stay.
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new Vector3(vertices[i].X * 0.3f, vertices[i].Y, vertices[i].Z);
        cubeMesh.MarkChanged();
        var after = Screenshot.Take(loop, "after-dent");

        // The cube's side strip at x ≈ 580 px is red before and ground or sky after the cube was squeezed.
        var sideBefore = before.Mean(575, 400, 10, 10);
        var sideAfter = after.Mean(575, 400, 10, 10);
        Assert.True(sideBefore.r > sideBefore.g + 0.3f, $"Before: {sideBefore}");
        Assert.True(sideAfter.r < sideAfter.g, $"After: {sideAfter}");
    }
}

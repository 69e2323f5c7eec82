using System.Numerics;

namespace Rampwreck.Game;

/// <summary>
/// A water surface: the subdivided plane of its own mesh filter rolls in two crossing trains of waves, or lies flat
/// in <see cref="WaterMode.Simple"/>. Heights in metres, lengths in metres, speeds in radians per second of game time.
/// </summary>
public sealed class WaterSurface : Script
{
    public WaterMode waterMode = WaterMode.Waves;

    public float waveHeight = 0.12f;

    public float waveLength = 6f;

    public float waveSpeed = 1.4f;

    private Mesh? surface;
    private Vector3[] flat = [];
    private bool lyingFlat = true;

    protected override void Start()
    {
        surface = GetComponent<MeshFilter>()?.mesh;
        if (surface is null)
        {
            Debug.LogError($"WaterSurface on \"{name}\" has no mesh to move; it stays as it is.");
            enabled = false;
            return;
        }
        flat = (Vector3[])surface.vertices.Clone();
    }

    protected override void Update()
    {
        if (surface is null)
            return;
        if (waterMode == WaterMode.Simple)
        {
            if (!lyingFlat)
                LayFlat(surface);
            return;
        }
        Roll(surface, Time.time);
    }

    private void Roll(Mesh mesh, float time)
    {
        var vertices = mesh.vertices;
        float k = MathF.Tau / waveLength;
        for (var i = 0; i < vertices.Length; i++)
        {
            var rest = flat[i];
            float height = MathF.Sin(k * rest.X + waveSpeed * time) + 0.5f * MathF.Sin(k * 0.7f * rest.Z - 1.3f * waveSpeed * time);
            vertices[i] = rest with { Y = rest.Y + waveHeight * height / 1.5f };
        }
        mesh.RecalculateNormals();
        mesh.MarkChanged();
        lyingFlat = false;
    }

    private void LayFlat(Mesh mesh)
    {
        flat.CopyTo(mesh.vertices, 0);
        mesh.RecalculateNormals();
        mesh.MarkChanged();
        lyingFlat = true;
    }
}

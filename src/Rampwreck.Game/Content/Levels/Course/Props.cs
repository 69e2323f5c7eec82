using System.Numerics;

namespace Rampwreck.Game;

/// <summary>
/// The still things that give a level its place: trees, rocks, houses, buoys, posts, flags and the finish arch, all
/// merged into the level's scenery in its plain material and without shapes, except where a car may hit them.
/// </summary>
public sealed class Props
{
    private static readonly Color Bark = new(0.36f, 0.24f, 0.14f);
    private static readonly Color Leaves = new(0.2f, 0.42f, 0.16f);
    private static readonly Color Needles = new(0.12f, 0.3f, 0.16f);
    private static readonly Color Stone = new(0.52f, 0.5f, 0.47f);
    private static readonly Color White = new(0.95f, 0.95f, 0.95f);
    private static readonly Color Black = new(0.08f, 0.08f, 0.09f);

    private readonly LevelBuilder level;

    public Props(LevelBuilder level)
    {
        ArgumentNullException.ThrowIfNull(level);
        this.level = level;
    }

    /// <summary>A broadleaf tree <paramref name="height"/> metres high.</summary>
    public void Tree(Vector3 foot, float height)
    {
        level.Prop(PropMeshes.Column, Place(foot, new Vector3(0.35f, height * 0.45f, 0.35f) * Width(height)), Bark);
        level.Prop(PropMeshes.Ball, Place(foot + new Vector3(0f, height * 0.62f, 0f), new Vector3(0.55f, 0.5f, 0.55f) * height), Leaves);
    }

    /// <summary>A pine <paramref name="height"/> metres high.</summary>
    public void Pine(Vector3 foot, float height)
    {
        level.Prop(PropMeshes.Column, Place(foot, new Vector3(0.3f, height * 0.25f, 0.3f) * Width(height)), Bark);
        level.Prop(PropMeshes.Cone, Place(foot + new Vector3(0f, height * 0.18f, 0f), new Vector3(0.42f, 0.55f, 0.42f) * height), Needles);
        level.Prop(PropMeshes.Cone, Place(foot + new Vector3(0f, height * 0.5f, 0f), new Vector3(0.3f, 0.5f, 0.3f) * height), Needles);
    }

    /// <summary>A boulder of about <paramref name="size"/>, sunk a little into the ground.</summary>
    public void Rock(Vector3 foot, Vector3 size, float yaw, Color? tint = null) =>
        level.Prop(PropMeshes.Ball, LevelBuilder.Placement(foot + new Vector3(0f, size.Y * 0.35f, 0f), Quat.Euler(0f, yaw, 0f), size), tint ?? Stone);

    /// <summary>Trees or pines scattered over the rectangle from <paramref name="min"/> to <paramref name="max"/> (x, z), outside <paramref name="keepClear"/>.</summary>
    public void Forest(RandomSource random, Vector2 min, Vector2 max, int count, float groundHeight, bool pines, params Rect[] keepClear)
    {
        for (var placed = 0; placed < count;)
        {
            var spot = new Vector2(random.Range(min.X, max.X), random.Range(min.Y, max.Y));
            if (Array.Exists(keepClear, area => area.Contains(spot)))
                continue;
            var foot = new Vector3(spot.X, groundHeight, spot.Y);
            var height = random.Range(6f, 12f);
            if (pines)
                Pine(foot, height);
            else
                Tree(foot, height);
            placed++;
        }
    }

    /// <summary>A house: walls of <paramref name="size"/> and a pitched roof along its length.</summary>
    public void House(Vector3 foot, Vector3 size, float yaw, Color walls, Color roof)
    {
        var turn = Quat.Euler(0f, yaw, 0f);
        level.Prop(PropMeshes.Block, LevelBuilder.Placement(foot, turn, size), walls);
        var ridge = size.Y * 0.45f;
        // Two slabs leaning together make the roof.
        var slope = MathF.Atan2(ridge, size.X / 2f) * 180f / MathF.PI;
        var slab = new Vector3(MathF.Sqrt(ridge * ridge + size.X * size.X / 4f) + 0.3f, 0.2f, size.Z + 0.4f);
        foreach (var side in new[] { -1f, 1f })
        {
            var centre = foot + Vector3.Transform(new Vector3(side * size.X / 4f, size.Y + ridge / 2f - 0.1f, 0f), turn);
            level.Prop(PropMeshes.Block, LevelBuilder.Placement(centre, turn * Quat.Euler(0f, 0f, side * slope), slab), roof);
        }
    }

    /// <summary>A buoy floating at <paramref name="foot"/>, striped white and <paramref name="color"/>.</summary>
    public void Buoy(Vector3 foot, Color color)
    {
        level.Prop(PropMeshes.Column, Place(foot - new Vector3(0f, 0.3f, 0f), new Vector3(0.9f, 0.8f, 0.9f)), color);
        level.Prop(PropMeshes.Column, Place(foot + new Vector3(0f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0.5f)), White);
        level.Prop(PropMeshes.Ball, Place(foot + new Vector3(0f, 1.1f, 0f), new Vector3(0.4f)), color);
    }

    /// <summary>A post with a flag of <paramref name="color"/> on top, <paramref name="height"/> metres tall.</summary>
    public void Flag(Vector3 foot, float height, Color color, float yaw = 0f)
    {
        level.Prop(PropMeshes.Column, Place(foot, new Vector3(0.12f, height, 0.12f)), White);
        var turn = Quat.Euler(0f, yaw, 0f);
        level.Prop(PropMeshes.Block, LevelBuilder.Placement(foot + new Vector3(0f, height - 0.9f, 0f) + Vector3.Transform(new Vector3(0.65f, 0f, 0f), turn), turn, new Vector3(1.2f, 0.8f, 0.05f)), color);
    }

    /// <summary>A sign showing <paramref name="number"/> on two posts, read from the side <paramref name="yaw"/> turns +Z to.</summary>
    public void NumberSign(Vector3 foot, int number, float yaw, Color color)
    {
        var turn = Quat.Euler(0f, yaw, 0f);
        var board = new Vector3(2.6f, 1.5f, 0.12f);
        foreach (var side in new[] { -1f, 1f })
            level.Prop(PropMeshes.Column, Place(foot + Vector3.Transform(new Vector3(side * 1.1f, 0f, 0f), turn), new Vector3(0.1f, 2.2f, 0.1f)), White);
        var centre = foot + new Vector3(0f, 2.2f + board.Y / 2f, 0f);
        level.Prop(PropMeshes.Block, LevelBuilder.Placement(centre - new Vector3(0f, board.Y / 2f, 0f), turn, board), Black);
        Digits.Add(level.Scenery, level.Materials.Glow, number, centre + Vector3.Transform(new Vector3(0f, 0f, board.Z / 2f + 0.03f), turn), turn, 0.95f, color);
    }

    /// <summary>An arch of two striped towers and a chequered banner across a course <paramref name="width"/> metres wide.</summary>
    public void FinishArch(Vector3 foot, float width, float yaw)
    {
        var turn = Quat.Euler(0f, yaw, 0f);
        const float height = 6f;
        foreach (var side in new[] { -1f, 1f })
        {
            var post = foot + Vector3.Transform(new Vector3(side * (width / 2f + 0.6f), 0f, 0f), turn);
            level.Scenery.Add(PropMeshes.Block, LevelBuilder.Placement(post, turn, new Vector3(0.8f, height, 0.8f)), level.Materials.Stripes, Color.white, worldUvTile: 1.6f);
        }
        var banner = foot + new Vector3(0f, height - 1.3f, 0f);
        level.Scenery.Add(PropMeshes.Block, LevelBuilder.Placement(banner, turn, new Vector3(width + 2f, 1.2f, 0.2f)), level.Materials.Chequer, Color.white, worldUvTile: 2.4f);
    }

    private static float Width(float height) => MathF.Max(1f, height / 8f);

    private static Matrix4x4 Place(Vector3 foot, Vector3 scale) => LevelBuilder.Placement(foot, Quaternion.Identity, scale);
}

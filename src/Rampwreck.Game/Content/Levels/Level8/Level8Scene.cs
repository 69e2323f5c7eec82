/*
 * Builds the mountain from the top down in a single loop, carrying the current road, terrace
 * height and terrace start from one pass to the next. Each pass lays the road and the rock under
 * it, then uses the road's end as the lip from which the next landing is measured. The last pass
 * places the finish instead and leaves the loop. Only then is the losing zone made, because it
 * needs that finish. One seeded random source serves the trees and then the peaks, so an extra
 * draw in the loop also moves the skyline.
 */
using System.Numerics;
using Rampwreck.Vehicles;

namespace Rampwreck.Game;

/// <summary>
/// "Level8", the mountain run, on a cold snowy morning: down a mountain road in four terraces, each 10 m below the
/// last, with a kicker over a crevasse at the end of each of the first three. Landing short drops into the crevasse
/// and loses; the finish on the lowest terrace is worth 200.
/// </summary>
public static class Level8Scene
{
    private const float Width = 9f;
    private const float TopTerrace = 60f;
    private const float TerraceDrop = 10f;
    private const int FinishScore = 200;
    /// <summary>
    /// Horizontal metres from each lip to the next road. The array also sets the number of
    /// terraces, one more than its length, so three gaps give tops at 60, 50, 40 and 30. Another
    /// gap lowers the last terrace by 10 m, and it must stay above the losing zone, whose top is at
    /// 5.
    /// </summary>
    private static readonly float[] Gaps = [22f, 26f, 30f];

    private static readonly LevelLook Look = new()
    {
        SkyTop = new Color(0.32f, 0.5f, 0.82f),
        SkyHorizon = new Color(0.82f, 0.88f, 0.96f),
        SkyBelow = new Color(0.6f, 0.64f, 0.7f),
        Ambient = new Color(0.5f, 0.54f, 0.62f),
        SunAngles = new Vector2(26f, 160f),
        SunColor = new Color(1f, 0.96f, 0.92f),
        FogStart = 150f,
        FogEnd = 700f,
        Land = GroundType.Ground,
        LandTexture = () => ProceduralTextures.Gravel(256, seed: 88),
        LandTint = new Color(1.45f, 1.5f, 1.62f),
        LandTile = 10f,
        StartHour = 9,
        StartMinute = 0,
    };

    public static void Build()
    {
        var level = new LevelBuilder(Look);
        var run = RunBuilder.Build(Look, new RunSetup
        {
            NameKey = LevelTexts.NameKey(8),
            TaskKey = LevelTexts.TaskKey(8),
            Judging = RunJudging.Outcome,
            Start = new Vector3(0f, TopTerrace + 8f, 7f),
            CameraPosition = new Vector3(-70f, TopTerrace + 20f, 60f),
            CameraTarget = new Vector3(0f, TopTerrace - 15f, 170f),
        });
        var props = new Props(level);
        var coins = new Pickups(run);
        var random = new RandomSource(seed: 808);

        var road = CourseProfile.StartAt(0f, TopTerrace + 8f).Straight(10f).Bend(10f, -18f).BendInto(12f, 0f, TopTerrace + 0.3f).Straight(40f).Bend(8f, 16f);
        level.Barrier(new Vector3(0f, TopTerrace + 8f, 0f), Width);
        var top = TopTerrace;
        // The first terrace begins 20 m behind the start of the road, so there is rock under and
        // behind the barrier.
        var terraceStart = -20f;
        // Null only until the loop ends: its last pass always assigns the finish.
        TriggerFinishLevelAll? goal = null;
        for (var terrace = 0; terrace <= Gaps.Length; terrace++)
        {
            level.Course($"Mountain road {terrace + 1}", road, Width, GroundType.Asphalt, floor: top - 1f);
            var end = road.End.X;
            Terrace(level, props, random, top, terraceStart, end);
            // The last terrace has no gap after it, so this branch must come before Gaps is
            // indexed below.
            if (terrace == Gaps.Length)
            {
                var finish = new Vector3(0f, top + 0.3f, end - 20f);
                props.FinishArch(finish, Width, 0f);
                goal = Zones.Finish(run, finish + new Vector3(0f, 2f, 0f), new Vector3(Width, 4f, 2f), FinishScore);
                break;
            }
            var lip = new Vector3(0f, road.End.Y, end);
            // With the first gap of 22 m the new road begins 22 m past the lip, while the next
            // terrace's rock already begins at 11 m. The stretch before that is open down to the
            // land.
            var landing = lip.Z + Gaps[terrace];
            var lower = top - TerraceDrop;
            coins.Arc(lip + new Vector3(0f, 2.5f, 5f), new Vector3(0f, lower + 4f, landing + 6f), 4f, 3, 20);
            // The landing road starts 4 m above its terrace and slopes down to meet the flying
            // car, then levels out 0.3 m over the rock. The last one gets 80 m of straight,
            // leaving room for a finish 20 m before its end.
            road = CourseProfile.StartAt(landing, lower + 4f).Bend(8f, -14f).BendInto(10f, 0f, lower + 0.3f).Straight(terrace == Gaps.Length - 1 ? 80f : 45f);
            // The result is dropped, so this relies on Bend extending the profile in place. The
            // last road stays flat, without a kicker.
            if (terrace < Gaps.Length - 1)
                road.Bend(8f, 16f);
            (top, terraceStart) = (lower, lip.Z + Gaps[terrace] * 0.5f);
        }
        // Covers heights -1 to 5 over the whole land, while the lowest road is at 30.3, so only a
        // car that has fallen off the terraces reaches it.
        Zones.Losing(run, "Crevasses", new Vector3(0f, 2f, 150f), new Vector3(LevelGround.Extent, 6f, LevelGround.Extent), goal);
        Backdrop(level, random);
        LevelGround.Land(level, new Vector2(0f, 150f));
        level.Finish();
    }

    /// <summary>A snowy terrace of the mountain under the road, with pines along it.</summary>
    private static void Terrace(LevelBuilder level, Props props, RandomSource random, float top, float from, float to)
    {
        var length = to - from;
        // The block stands on height 0 and is as tall as the terrace is high, so its ends form the
        // crevasse walls.
        level.Terrain("Terrace", new Vector3(90f, top, length), new Vector3(0f, top / 2f, from + length / 2f));
        props.Forest(random, new Vector2(-42f, from + 2f), new Vector2(42f, to - 2f), 18, top, pines: true, new Rect(-Width, from - 1f, Width * 2f, length + 2f));
    }

    /// <summary>Snow-capped peaks on the skyline.</summary>
    private static void Backdrop(LevelBuilder level, RandomSource random)
    {
        for (var k = 0; k < 12; k++)
        {
            var side = k % 2 == 0 ? -1f : 1f;
            // At least 160 m to the side, well outside the terraces, which reach 45 m from the
            // centre line.
            var foot = new Vector3(side * random.Range(160f, 320f), 0f, random.Range(-100f, 500f));
            var height = random.Range(90f, 180f);
            level.Prop(PropMeshes.Cone, LevelBuilder.Placement(foot, Quat.Euler(0f, random.Range(0f, 45f), 0f), new Vector3(height * 1.4f, height, height * 1.4f)), new Color(0.55f, 0.58f, 0.64f), castsShadows: false);
            // The cap is slightly larger than the tip it covers, so the rock does not show
            // through. For a 100 m peak the rock is 140 m wide at the foot and 53.2 m at height
            // 62, where a 54 m cap sits and rises to 100.5.
            level.Prop(PropMeshes.Cone, LevelBuilder.Placement(foot + new Vector3(0f, height * 0.62f, 0f), Quaternion.Identity, new Vector3(height * 0.54f, height * 0.385f, height * 0.54f)), new Color(0.95f, 0.96f, 1f), castsShadows: false);
        }
    }
}

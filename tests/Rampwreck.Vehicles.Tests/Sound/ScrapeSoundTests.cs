using System.Numerics;
using Rampwreck.Vehicles.Tests.Helpers;
using Vantor;
using Vantor.Physics;
using Frame = (float Time, float Speed, bool Playing);

namespace Rampwreck.Vehicles.Tests.Sound;

/// <summary>
/// A car on its roof slides along a platform and off its end: it scrapes while the roof drags, and once the contact
/// ends the scrape fades out linearly over the scraping time and stops.
/// </summary>
public sealed class ScrapeSoundTests : IDisposable
{
    private const float ScrapeHz = 800f;
    private const float PlatformTop = 3f;

    private readonly SoundScene scene = new();
    private readonly List<Frame> frames = [];
    private float lastContact = -1f;

    [Fact]
    public void A_scrape_fades_from_the_speed_level_to_nothing_over_its_time_after_the_last_contact_and_stops()
    {
        var platform = new GameObject("Platform");
        platform.transform.position = new Vector3(0f, PlatformTop - 0.5f, 0.5f);
        platform.AddComponent<BoxCollider>().size = new Vector3(8f, 1f, 11f);
        var upsideDown = Quat.Euler(0f, 0f, 180f);
        var car = scene.SpawnCar(new Vector3(0f, PlatformTop + 1.47f, 0f), upsideDown, speed: 15f);
        var sound = scene.Sound;
        var tone = SoundScene.Tone(ScrapeHz);
        sound.FrictionEffectSourceRef!.clip = tone;
        sound.DefaultFrictionClip = tone;
        sound.WheelsEffectSourceRef = null;
        sound.CollisionEvents = [];
        sound.LowSuspensionClip = sound.MediumSuspensionClip = sound.HighSuspensionClip = null;
        scene.Mute(AudioGroup.Engine);
        car.CollisionStayAction += (_, collision) =>
        {
            if (collision.gameObject == platform)
                lastContact = Time.time;
        };

        scene.Run(1.2f, () => frames.Add((Time.time, car.CurrentSpeed, sound.FrictionEffectSourceRef.isPlaying)));

        Assert.True(lastContact > 0.3f, $"the roof left the platform at {lastContact} s");
        float fade = sound.PlayFrictionTime;
        float scraping = Heard(FrameAt(lastContact - 0.1f));
        Assert.Equal(Expected(FrameAt(lastContact - 0.1f), elapsed: 0f), scraping, 0.04f);
        foreach (var elapsed in (float[])[0.1f, 0.24f, 0.4f])
        {
            var frame = FrameAt(lastContact + elapsed);
            Assert.Equal(Expected(frame, frame.Time - lastContact), Heard(frame), 0.04f);
        }
        var after = FrameAt(lastContact + fade + 0.06f);
        Assert.True(Heard(after) < 0.01f);
        Assert.False(after.Playing, "the scrape still plays after its time");
        Assert.True(scraping > 0.3f, $"the scrape was heard at {scraping} only");
    }

    public void Dispose() => scene.Dispose();

    private Frame FrameAt(float time) => frames.First(frame => frame.Time >= time - 1e-4f);

    /// <summary>The scrape's level as the frame set it: the speed share times what is left of the fade.</summary>
    private float Expected(Frame frame, float elapsed) =>
        Math.Clamp(frame.Speed / 30f, 0f, 1f) * Math.Max(0f, 1f - elapsed / scene.Sound.PlayFrictionTime);

    /// <summary>The scrape tone during the frame, at the pitch its speed gives it (0.4 standing to 1.2 at full speed).</summary>
    private float Heard(Frame frame)
    {
        float pitch = 0.4f + 0.8f * Math.Clamp(frame.Speed / 30f, 0f, 1f);
        return MixSignal.StrongestNear(scene.Output, frame.Time - 0.02f, frame.Time + 0.02f, ScrapeHz * pitch, 0.05f).Amplitude;
    }
}

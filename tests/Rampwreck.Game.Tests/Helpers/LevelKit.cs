using System.Numerics;
using Vantor.Physics;

namespace Rampwreck.Game.Tests.Helpers;

/// <summary>The small pieces a level test builds its scene from: labels, buttons, panels, trigger zones and flying probes.</summary>
internal static class LevelKit
{
    public static Text Label(string name) => new GameObject(name).AddComponent<Text>();

    public static Button Button(string name) => new GameObject(name).AddComponent<Button>();

    public static GameObject Panel(string name, bool active = false)
    {
        var panel = new GameObject(name);
        panel.SetActive(active);
        return panel;
    }

    /// <summary>A static trigger box carrying <typeparamref name="T"/>.</summary>
    public static T Zone<T>(Vector3 centre, Vector3 size)
        where T : Script, new()
    {
        var zone = new GameObject(typeof(T).Name);
        zone.transform.position = centre;
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        return zone.AddComponent<T>();
    }

    /// <summary>A 0.2 m ball with <paramref name="tag"/> flying from <paramref name="from"/> at <paramref name="velocity"/>, without gravity.</summary>
    public static Rigidbody Probe(Vector3 from, Vector3 velocity, string tag = GameTags.Player)
    {
        var ball = new GameObject("Probe " + tag) { tag = tag };
        ball.transform.position = from;
        ball.AddComponent<SphereCollider>().radius = 0.2f;
        var body = ball.AddComponent<Rigidbody>();
        body.mass = 1f;
        body.useGravity = false;
        body.velocity = velocity;
        return body;
    }
}

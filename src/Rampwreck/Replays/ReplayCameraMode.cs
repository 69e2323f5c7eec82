namespace Rampwreck.Replays;

/// <summary>Where a replay is watched from, in the order the camera key goes through them.</summary>
public enum ReplayCameraMode
{
    /// <summary>The scene's own camera: in a level the chase camera behind the car.</summary>
    Chase,

    /// <summary>Circling the car.</summary>
    Orbit,

    /// <summary>Standing at the place the level set aside nearest to the car, turned to follow it.</summary>
    Trackside,

    /// <summary>Flown with the keys and turned with the mouse.</summary>
    Free,
}

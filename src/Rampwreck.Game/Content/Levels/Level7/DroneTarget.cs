namespace Rampwreck.Game;

/// <summary>The moving target of the drone hunt and what it sets off when it is hit: its finish camera and explosion.</summary>
public sealed record DroneTarget(MoveObject Target, GameObject FinishCamera, GameObject Explosion);

using System.Numerics;
using Rampwreck.Vehicles;
using Vantor;
using Vantor.Physics;

namespace Rampwreck.Game;

/// <summary>
/// The walking player: a 1.8 m capsule on the layer the car's and the camera's rays skip, with its head 1.2 m up
/// (the camera there sees over no car's roof, so a car in front is in its ray), and its input, with the touch controls a phone shows, on an object of its own.
/// </summary>
public static class OnFootCharacter
{
    public const string Name = "Character";

    public const float Height = 1.8f;

    public const float Radius = 0.3f;

    /// <summary>The capsule's centre above the ground it is put on, m: half its height and its skin, so it does not start inside the ground.</summary>
    public const float StandingHeight = Height / 2f + SkinWidth;

    private const float SkinWidth = 0.08f;

    /// <summary>The eyes above the capsule's centre, m.</summary>
    private const float HeadAboveCentre = 0.3f;

    /// <summary>Builds the character with its centre at <paramref name="position"/>, facing <paramref name="rotation"/>.</summary>
    public static SimpleCharacterController Build(Vector3 position, Quaternion rotation)
    {
        var input = new GameObject("Character input").AddComponent<CharacterInput>();
        OnFootTouchControls.Build(input);
        var body = new GameObject(Name) { layer = VehicleContent.AiDetectionLayer };
        body.transform.SetPositionAndRotation(position, rotation);
        var capsule = body.AddComponent<CharacterController>();
        capsule.height = Height;
        capsule.radius = Radius;
        capsule.skinWidth = SkinWidth;
        var character = body.AddComponent<SimpleCharacterController>();
        character.Input = input;
        character.CameraParent = SceneNodes.Child(body.transform, "Head", new Vector3(0f, HeadAboveCentre, 0f));
        return character;
    }
}

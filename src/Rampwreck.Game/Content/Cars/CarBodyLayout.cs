namespace Rampwreck.Game;

/// <summary>
/// Where a car's body panels are cut out of its shell, as shares of the body's size measured from its middle (length
/// +0.5 is the front end, height +0.5 the roof), worked out from the body's profile and wheels: the bonnet is the deck
/// ahead of the windscreen, the boot lid the deck behind the cabin (a hatchback's tailgate carries its rear window),
/// and the doors fill the flanks between the wheel arches, split at the pillar behind the front doors.
/// </summary>
public sealed record CarBodyLayout
{
    /// <summary>Shares of the length kept clear between neighbouring cuts and the wheel arches.</summary>
    private const float Margin = 0.01f;

    /// <summary>Length of a coupé's door, m.</summary>
    private const float CoupeDoorLength = 1.25f;

    /// <summary>A rear window whose lower edge lies this close to the rear end sits in a tailgate.</summary>
    private const float TailgateReach = 0.05f;

    /// <summary>Height of a boot lid's lower edge on the rear face above the shell's underside, m: above the bumper.</summary>
    private const float BootLidBottomHeight = 0.3f;

    /// <summary>The bonnet covers the deck from here to the front.</summary>
    public required float BonnetRear { get; init; }

    /// <summary>The boot lid covers the deck (and the rear face above <see cref="BootLidBottom"/>) from here to the rear; none over an open load bed.</summary>
    public float? BootLidFront { get; init; }

    public float BootLidBottom { get; init; }

    /// <summary>The rear window rides in the boot lid: a tailgate.</summary>
    public bool RearWindowInBootLid { get; init; }

    /// <summary>The doors of one side, front to rear; the other side mirrors them.</summary>
    public required CarDoorSpan[] Doors { get; init; }

    /// <summary>Height share of a door's lower edge; the sill below it stays with the body.</summary>
    public float DoorSill { get; init; } = -0.32f;

    public static CarBodyLayout Of(CarBlueprint blueprint)
    {
        var profile = blueprint.Body;
        var size = blueprint.BodySize;
        float archReach = blueprint.WheelRadius + profile.ArchGap;
        float frontArchRear = (blueprint.Front.Z - archReach) / size.Z - Margin;
        float rearArchFront = (blueprint.Rear.Z + archReach) / size.Z + Margin;
        float windscreenBase = profile.WindscreenBase.Along - 0.5f;
        float doorsFront = MathF.Min(windscreenBase, frontArchRear);
        CarDoorSpan[] doors = profile.Pillars.Count > 0
            ? [new CarDoorSpan(doorsFront, profile.Pillars[0] - 0.5f), new CarDoorSpan(profile.Pillars[0] - 0.5f, rearArchFront)]
            : [new CarDoorSpan(doorsFront, MathF.Max(rearArchFront, doorsFront - CoupeDoorLength / size.Z))];
        return new CarBodyLayout
        {
            BonnetRear = windscreenBase + Margin,
            BootLidFront = profile.Bed is null ? profile.CabinRear - 0.5f - Margin : null,
            BootLidBottom = BootLidBottomHeight / size.Y - 0.5f,
            RearWindowInBootLid = profile.Bed is null && profile.CabinRear < TailgateReach,
            Doors = [.. doors.Where(door => door.Front > door.Rear)],
        };
    }
}

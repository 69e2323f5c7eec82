namespace Rampwreck.Vehicles;

/// <summary>The ground type painted by one texture layer of a terrain.</summary>
public sealed record TerrainGroundConfig(string Caption, byte TextureIndex, GroundType GroundType);

namespace Rampwreck.Game;

/// <summary>What a stretch of a body's cross-section is: where glass may go and where it never does.</summary>
internal enum SectionBand
{
    /// <summary>Floor, sills and lower sides: always paint.</summary>
    Lower,

    /// <summary>The sides between the belt line and the roof: side windows.</summary>
    Glasshouse,

    /// <summary>The rounded edge of the roof, which frames the windscreen as its pillars, and the top of a bed's walls.</summary>
    Rim,

    /// <summary>Roof, bonnet, boot lid and bed floor: windscreen and rear window where the top line is glazed.</summary>
    Top,
}

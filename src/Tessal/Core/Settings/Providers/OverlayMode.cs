namespace Tessal.Core;

/// <summary>How much the overlay shows.</summary>
public enum OverlayMode
{
    Minimal = 0,
    Everything = 1,
}

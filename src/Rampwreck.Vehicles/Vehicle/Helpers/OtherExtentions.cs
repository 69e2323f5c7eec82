using Vantor;

namespace Rampwreck.Vehicles;

public static class OtherExtentions
{
    /// <summary>Activates or deactivates the component's whole scene object.</summary>
    public static void SetActive(this Component component, bool value) => component.gameObject.SetActive(value);
}

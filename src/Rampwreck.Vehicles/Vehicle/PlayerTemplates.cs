using Vantor;

namespace Rampwreck.Vehicles;

/// <summary>Makes a player root from the settings' template for this device: the touch one on phones, the desktop one elsewhere.</summary>
public static class PlayerTemplates
{
    public static Template? ForThisDevice =>
        InputHelper.IsTouchDevice ? B.ResourcesSettings.MobilePlayerControllerPrefab : B.ResourcesSettings.PlayerControllerPrefab;

    /// <summary>The new player root; none, with an error in the log, when the settings hold no template or it has no <see cref="PlayerController"/>.</summary>
    public static PlayerController? Instantiate()
    {
        if (ForThisDevice is not { } template)
        {
            Debug.LogError("No player template in the resources settings for this device; no player can be created");
            return null;
        }
        var built = Vantor.Object.Instantiate(template);
        var player = built.GetComponent<PlayerController>();
        if (player is null)
        {
            Debug.LogError($"Player template {template.Name} has no PlayerController at its root");
            Vantor.Object.Destroy(built);
        }
        return player;
    }
}

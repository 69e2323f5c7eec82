using Tessal.Core;
using Vantor;

namespace Tessal.Tests.Bootstrap;

/// <summary>A first-scene component that uses the saved data as soon as it is created, as the game's boot component does.</summary>
public sealed class FirstSceneReader : Script
{
    public int ReadValue { get; private set; } = -1;

    protected override void Awake()
    {
        TessalSDK.Prefs.SetInt("boot-check", 7, important: false);
        ReadValue = TessalSDK.Prefs.GetInt("boot-check", 0);
    }
}

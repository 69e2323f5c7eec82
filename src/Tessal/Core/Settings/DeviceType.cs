namespace Tessal.Core;

/// <summary>The kind of device the game runs on.</summary>
public enum DeviceType
{
    Unknown = 0,
    Mobile_Android = 1,
    Mobile_IPhone = 2,
    Mobile_IPad = 3,
    Computer_Windows = 4,
    Computer_Linux = 5,
    Computer_Mac = 6,
}

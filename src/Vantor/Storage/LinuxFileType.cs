namespace Vantor;

/// <summary>The type bits of a Linux file mode (<c>S_IFMT</c>) of what a path leads to once links are followed.</summary>
internal enum LinuxFileType
{
    NamedPipe = 0x1000,
    CharacterDevice = 0x2000,
    Directory = 0x4000,
    BlockDevice = 0x6000,
    Regular = 0x8000,
    Socket = 0xC000,
}

namespace Vantor.Desktop;

/// <summary>The primitive kind of raylib's immediate-mode batches that keeps a bound texture (rlgl's RL_QUADS).</summary>
internal static class RlglMode
{
    public const int Quads = 0x0007;
}

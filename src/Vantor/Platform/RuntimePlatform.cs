/*
 * Kinds of system that DisplayState.DetectPlatform tells apart, with LinuxPlayer as its fallback.
 */
namespace Vantor;

public enum RuntimePlatform
{
    WindowsPlayer,
    OSXPlayer,
    LinuxPlayer,
    Android,
    IPhonePlayer,
    WebGLPlayer,
}

using Vantor;

namespace Tessal.Core;

/// <summary>The cursor visibility and lock the game asked for.</summary>
public readonly record struct CursorMasterEvent(bool cursorVisible, CursorLockMode cursorLockMode);

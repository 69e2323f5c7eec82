namespace Vantor;

/// <summary>An immediate-mode command with the depth it was issued at.</summary>
internal readonly record struct DepthCommand(int depth, GuiDrawCommand command);

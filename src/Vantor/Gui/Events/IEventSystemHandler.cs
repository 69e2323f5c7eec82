namespace Vantor;

/// <summary>
/// Marks a component that takes pointer events. Any component on a widget object may implement the handler
/// interfaces; the event system calls those of enabled components on active objects.
/// </summary>
public interface IEventSystemHandler
{
}

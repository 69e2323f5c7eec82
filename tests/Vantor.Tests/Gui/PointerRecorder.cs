/*
 * Turns pointer callbacks into text entries that tests compare as ordered lists. Each handler
 * passes its event name to Note, which formats it with the object's name through Entry and appends
 * it to Journal.
 */
namespace Vantor.Tests.Gui;

/// <summary>Writes every pointer event its object gets into a journal, as "name.event(pointer id)".</summary>
internal sealed class PointerRecorder : Script, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// Settable so that several recorders can write to one list, which then shows the order of
    /// events across objects.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public void OnPointerEnter(PointerEventData eventData) => Note("enter", eventData);

    public void OnPointerExit(PointerEventData eventData) => Note("exit", eventData);

    public void OnPointerDown(PointerEventData eventData) => Note("down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Note("up", eventData);

    public void OnPointerClick(PointerEventData eventData) => Note("click", eventData);

    private void Note(string pointerEvent, PointerEventData eventData) => Journal.Add(Entry(name, pointerEvent, eventData));

    /// <summary>
    /// Static and separate from Note so that other recorders can produce entries in the same
    /// format.
    /// </summary>
    public static string Entry(string objectName, string pointerEvent, PointerEventData eventData) => $"{objectName}.{pointerEvent}({eventData.pointerId})";
}

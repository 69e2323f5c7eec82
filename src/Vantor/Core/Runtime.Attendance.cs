namespace Vantor;

public sealed partial class Runtime
{
    /// <summary>
    /// Whether nobody sees or hears this run: a benchmark that steps cars to time their driving. Its frames then
    /// leave out the mixer's per-frame sync and the rendering phase, and sound and effects scripts skip their
    /// per-frame work. None of that feeds back into the simulation, so an unattended run moves every body exactly
    /// as an attended one does. Off unless a run turns it on; a run that is recorded, watched or asked for its
    /// effects leaves it off.
    /// </summary>
    public bool Unattended { get; set; }
}

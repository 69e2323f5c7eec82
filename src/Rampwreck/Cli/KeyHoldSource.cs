namespace Rampwreck.Cli;

/// <summary>
/// Keys held by poll, for a reader that polls its devices itself rather than through a runtime (which numbers the
/// frames a scripted source schedules by): poll N (from 1) holds the keys whose frames take in N.
/// </summary>
public sealed class KeyHoldSource(IReadOnlyList<KeyHold> holds) : IInputSource
{
    private int polls;

    public void Poll(RawInputState target)
    {
        ArgumentNullException.ThrowIfNull(target);
        polls++;
        foreach (var hold in holds)
            target.SetKey(hold.Key, false);
        foreach (var hold in holds)
        {
            if (polls >= hold.FirstFrame && polls <= hold.LastFrame)
                target.SetKey(hold.Key, true);
        }
    }
}

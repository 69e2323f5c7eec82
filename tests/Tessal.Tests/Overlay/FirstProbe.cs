/*
 * Names a ProbeModule "first" and passes on the caller's journal.
 */
namespace Tessal.Tests.Overlay;

public sealed class FirstProbe(List<string> journal) : ProbeModule("first", journal);

/*
 * Adds a third distinct type, so stacking order can be tested beyond a pair.
 */
namespace Tessal.Tests.Overlay;

public sealed class ThirdProbe(List<string> journal) : ProbeModule("third", journal);

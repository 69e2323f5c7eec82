/*
 * Adds a distinct type named "second", since the container tells modules apart by type.
 */
namespace Tessal.Tests.Overlay;

public sealed class SecondProbe(List<string> journal) : ProbeModule("second", journal);

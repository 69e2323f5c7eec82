/*
 * Appends its calls to a list handed in by the test, so that several probes sharing one list
 * reveal the order of calls across modules.
 */
using Tessal.Core;
using Tessal.Overlay;

namespace Tessal.Tests.Overlay;

/// <summary>A module that notes "name:operation" for every call it gets.</summary>
public class ProbeModule(string name, List<string> journal) : OverlayModule
{
    public override void Localize(LanguageType languageType) => journal.Add($"{name}:localize {languageType}");

    public override void Recalculate(ResponsiveValues responsiveValues) => journal.Add($"{name}:recalculate {responsiveValues.screenWidth}");

    public override void Draw() => journal.Add($"{name}:draw");
}

using Vantor;

namespace Tessal.Tests.Helpers;

/// <summary>A scene script that notes its frame callbacks in a journal, to order the dispatcher's relays against them.</summary>
public sealed class FrameProbe : Script
{
    public List<string> Journal { get; set; } = [];

    protected override void Update() => Journal.Add("update");
}

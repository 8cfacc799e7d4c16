using Game.Services.ViewService;
using Tessarine.Models.Narrative;

namespace Game.Commands;

/// <summary>Opens a guide once its element can be pointed at: shown on the screen on top, and not covered.</summary>
public sealed class OpenNarrativeGuideCommand(ScreenQueue screenQueue) : Command<NarrativeGuideSequence>
{
    public override void Execute(NarrativeGuideSequence value) => screenQueue.OpenGuide(value);
}

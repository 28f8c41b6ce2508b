using Mendwell.Game.Story;

namespace Mendwell.Piloting;

public sealed partial class Pilot
{
    private const string Restoration = nameof(HelpLayer);

    /// <summary>The buttons of the story's items that are on offer and have come to rest.</summary>
    public IEnumerable<StoryItem> OfferedItems =>
        Visible.OfType<StoryItem>().Where(item => item is { m_bVisible: true, Alpha: 1, Scale.X: 1 });

    /// <summary>Goes from home to the restoration screen, through the cut-scene and the opening dialogue if they come.</summary>
    public Pilot EnterStory() => Settle().Tap("BottomBar/Story").ReadOn();

    /// <summary>Taps an offered item, or else the first, and reads on through whatever follows.</summary>
    public Pilot Restore(int? itemId = null)
    {
        WaitUntil(() => Wanted() is not null, $"the offer of item {itemId}");
        return Tap(Wanted()!).ReadOn();

        StoryItem? Wanted() => OfferedItems.FirstOrDefault(item => item.m_nItmeId == (itemId ?? item.m_nItmeId));
    }

    /// <summary>Taps through any plot dialogue, until the restoration screen or the completed screen takes input.</summary>
    public Pilot ReadOn()
    {
        while (true)
        {
            WaitUntil(
                () => Screens.LastOrDefault() is
                { TakesInput: true, Name: Restoration or nameof(PlotDialogueLayer) or nameof(CompletedLayer) },
                "the story to go on");
            if (!IsOpen(nameof(PlotDialogueLayer)))
            {
                return this;
            }

            Tap(CanTap("Continue") ? "Continue" : "Chat").Wait(0.3f);
        }
    }
}

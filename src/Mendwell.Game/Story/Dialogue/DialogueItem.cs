/*
 * Builds one row of a conversation and starts its entrance straight away. The constructor looks up
 * the words and the name, fits the bubble to the measured text and the row to the bubble, and
 * keeps the disc and the bubble's holder in fields, because ShowItemAcntion then animates just
 * those two.
 */
namespace Mendwell.Game.Story;

/// <summary>One line of a plot dialogue: a portrait with its name, and a bubble that grows out of it.</summary>
public sealed class DialogueItem : VqBehaviour
{
    private const float TextWidth = 440;
    private const float HeadX = 280;
    private const float BubbleX = 196;

    private readonly Image m_pHeadBg;
    private readonly Node m_pTextBg;

    public DialogueItem(DialogueLine line, Sheet portraits)
    {
        var (side, colour, tone) = line.IsRight ? (1, "blue", Tone.Blue) : (-1, "red", Tone.Red);
        var words = Kit.Body(PlotDialogueText.GetStringCfgOfKey(line.TextKey), TextWidth, Lettering.Body(29).Left);
        // Words 50 high would give 110, so the bubble keeps its least height of 132; words 200
        // high give 260, and a row of 284.
        var bubble = new Image(StoryArt.Shared($"bubble-{colour}")).Sized(TextWidth + 90, Math.Max(132, words.Height + 60));
        bubble.Scale = new Vector2(-side, 1);
        this.Sized(Stage.Width, Math.Max(204, bubble.Height + 24));
        // The holder's origin is the bubble's end next to the portrait, so scaling its width up
        // from 0 makes the bubble grow towards the middle.
        m_pTextBg = Add(new Node("Bubble").At(side * BubbleX, 8)).With(
            bubble.At(-side * bubble.Width / 2, 0),
            words.At(-side * ((bubble.Width / 2) + 14), 4));
        m_pHeadBg = Add(new Image(StoryArt.Shared($"disc-{colour}")).At(side * HeadX, 14)).With(
            new Image(portraits.Find(line.Head)).Sized(150).At(0, 3),
            new Image(StoryArt.Shared($"name-{colour}")).At(0, -84).With(
                Kit.Label(PlotDialogueText.GetStringCfgOfKey(line.NameKey), Lettering.On(tone, 24), 156, 34).At(0, 2)));
        ShowItemAcntion();
    }

    private void ShowItemAcntion()
    {
        m_pTextBg.Scale = new Vector2(0, 1);
        this.Sequence()
            .Append(m_pHeadBg.Scaled(0.2f).ScaleTo(1.2f, 0.3f))
            .AppendCallback(() => PlaySound(Sounds.Toast))
            .Append(m_pHeadBg.ScaleTo(1, 0.2f))
            .Join(m_pTextBg.ScaleTo(1.1f, 0.2f).SetEase(Ease.OutSine))
            .Append(m_pTextBg.ScaleTo(1, 0.1f));
    }
}

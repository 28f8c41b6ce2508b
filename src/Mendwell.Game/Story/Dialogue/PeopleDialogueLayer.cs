/*
 * Lays a button over each character of a scene and answers a tap with a speech bubble. Init places
 * the buttons and attaches the one bubble that the characters share; ShowItemAction picks a line
 * through GetTextId, moves the bubble to the speaker and runs its sequence, which hides it at the
 * end. A Person remembers its last line and whether it is restored, and HaveStoryChange refreshes
 * the latter when a message tells of progress.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Story;

/// <summary>Has the characters of a scene say something when they are tapped: other things once they are restored.</summary>
public sealed class PeopleDialogueLayer : VqBehaviour
{
    /// <summary>
    /// Counted from the start of the sequence: the fade begins at 3.15 seconds and lasts 2, so the
    /// bubble is gone after 5.15.
    /// </summary>
    private const float FadeTime = 3.15f;
    private const float FadeSeconds = 2;

    private static readonly Vector2 PersonSize = new(200, 320);
    private static readonly Vector2 FrameSize = new(370, 140);

    private readonly List<Person> _people = [];
    private readonly Node _bubble = new Node("Speech") { IgnoresPointer = true }.Inactive();
    private readonly Image _frame = Kit.Piece("bubble", FrameSize.X, FrameSize.Y);
    private readonly TextEx _words = Kit.Label("", Lettering.Body(27), 322, 104);
    private Sequence? m_pSeq;
    private int m_nStoryId;

    private static UserData User => UserData.Instance;

    /// <param name="storyId">The story.</param>
    /// <param name="scene">Has the places of the characters and their bubbles.</param>
    /// <param name="bubbleParent">Draws the bubble, over all else that it holds.</param>
    public void Init(int storyId, RigData scene, Node bubbleParent)
    {
        m_nStoryId = storyId;
        bubbleParent.Add(_bubble).With(_frame.With(_words.At(0, 4)), Kit.Piece("bubble-tail").At(0, 14));
        StoryCfg.GetAllStoryPeopleItemId(storyId, out var first, out var second);
        foreach (var (number, itemId) in new[] { (1, first), (2, second) })
        {
            // A character needs an item id above 0 and both places in the rig; if one of these is
            // missing, it gets no button.
            if (itemId > 0 && scene.PlaceOf($"person-{number}") is { } place && scene.PlaceOf($"speech-{number}") is { } mouth)
            {
                var person = new Person(number, itemId, mouth);
                _people.Add(person);
                var button = Add(new Empty4Cast(() => ShowItemAction(person)));
                (button.Name, button.Size, button.Position) = ($"Person{number}", PersonSize, place);
            }
        }

        // Has to follow the loop, since it sets IsRestored on the people already in the list.
        HaveStoryChange();
    }

    protected override void OnDisable() => HideTextTip();

    protected override void VqBaseNotify(MessageType type)
    {
        if (type is MessageType.kMessageType_RenovationSuccess or MessageType.kMessageType_CompletedStoryEnd)
        {
            HaveStoryChange();
        }
    }

    private void HaveStoryChange() =>
        _people.ForEach(person => person.IsRestored = User.CheckStoryUnlockOfId(m_nStoryId, person.ItemId));

    /// <summary>Any of the character's lines but the last one said; -1 when it has none.</summary>
    private int GetTextId(Person person)
    {
        StoryCfg.GetAllStoryTextId(m_nStoryId, person.Number, person.IsRestored, out var first, out var last);
        // With keys 10 to 12 and 11 said last, the choice is between 10 and 12. A lone key stays
        // allowed, or the list would be empty on the second tap.
        var keys = Enumerable.Range(first, last - first + 1).Where(key => first == last || key != person.LastTextId).ToList();
        return person.LastTextId = Run.Current.Random.Pick(keys);
    }

    private void ShowItemAction(Person person)
    {
        // GetTextId comes last because it records the line as said; a tap that is refused earlier
        // leaves that memory alone.
        if (User.m_bIsLogoLayer || User.m_bNotShownIteractionDialogue || GetTextId(person) is not (> 0 and var key))
        {
            return;
        }

        // The tail stays over the speaker, and the frame on the screen.
        var reach = (Stage.Width - FrameSize.X) / 2;
        // On a stage 1000 wide, reach is 315: a mouth at 400 shifts the frame by -85, back to 315,
        // and a mouth at 100 leaves it centred.
        _frame.At(Math.Clamp(person.Mouth.X, -reach, reach) - person.Mouth.X, 16 + (FrameSize.Y / 2));
        _words.Text = PeopleDialogueText.GetStringCfgOfKey(key);
        PlaySound(Sounds.Button);
        // Left running, the previous sequence would keep fading the shared bubble and hide it in
        // the middle of the new line.
        m_pSeq?.Kill();
        (_bubble.Active, _bubble.Position, _bubble.Scale) = (true, person.Mouth, new Vector2(1, 0.1f));
        m_pSeq = this.Sequence()
            .Append(_bubble.ScaleTo(1.04f, 0.15f).SetEase(Ease.InSine))
            .Join(_bubble.Faded(0).FadeTo(1, 0.1f).SetEase(Ease.InSine))
            .Append(_bubble.ScaleTo(0.98f, 0.05f))
            .Append(_bubble.ScaleTo(1, 0.05f))
            .Insert(FadeTime, _bubble.FadeTo(0, FadeSeconds))
            .OnComplete(HideTextTip);
    }

    private void HideTextTip() => _bubble.Active = false;

    private sealed record Person(int Number, int ItemId, Vector2 Mouth)
    {
        public bool IsRestored { get; set; }

        public int LastTextId { get; set; }
    }
}
